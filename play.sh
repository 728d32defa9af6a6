#!/usr/bin/env bash
# Plays the game. Where no display exists but Xvfb is installed, it runs on a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Splashdown.Desktop -c Release -- "$@"
fi
exec dotnet run --project src/Splashdown.Desktop -c Release -- "$@"
