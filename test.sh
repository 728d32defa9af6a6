#!/usr/bin/env bash
# Builds everything (warnings are errors) and runs the tests; window tests run under a virtual screen.
set -euo pipefail
cd "$(dirname "$0")"
dotnet build Splashdown.slnx -c Release
if command -v xvfb-run >/dev/null 2>&1 && [ -z "${DISPLAY:-}" ]; then
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet test Splashdown.slnx -c Release --no-build
else
  dotnet test Splashdown.slnx -c Release --no-build
fi
