#!/usr/bin/env bash
# Start-up and size of the players' package (trimmed, one precompiled image of game and runtime)
# against the plain build, an untrimmed one, a trimmed one not precompiled and one precompiled
# assembly by assembly: process start to the first drawn menu frame (`splashdown --frames 1`,
# window on a virtual screen) and to the first headless frame, for each build in turn, ROUNDS
# times (default 10), alternating; prints the medians.
#   bench/package-startup.sh [ROUNDS]      (needs xvfb-run; builds what it measures under /tmp)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds="${1:-10}"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

publish() {
  # Each variant from scratch: publishes with other settings leave files a later one takes as current.
  rm -rf src/Splashdown.Desktop/obj/Release/net10.0/linux-x64 src/Splashdown.Desktop/bin/Release/net10.0/linux-x64
  dotnet publish src/Splashdown.Desktop -c Release -r linux-x64 -nologo -v quiet -o "$work/$1" "${@:2}" >/dev/null
}
dotnet build src/Splashdown.Desktop -c Release -nologo -v quiet >/dev/null
publish untrimmed -p:PublishTrimmed=false -p:PublishReadyToRun=false
publish trimmed -p:PublishReadyToRun=false
publish per-assembly -p:PublishReadyToRunComposite=false
publish package

declare -A start=(
  [dotnet-run]="dotnet run --no-build --project src/Splashdown.Desktop -c Release --"
  [plain-build]="src/Splashdown.Desktop/bin/Release/net10.0/splashdown"
  [untrimmed]="$work/untrimmed/splashdown"
  [trimmed]="$work/trimmed/splashdown"
  [per-assembly]="$work/per-assembly/splashdown"
  [package]="$work/package/splashdown"
)
order=(dotnet-run plain-build untrimmed trimmed per-assembly package)

# One run in milliseconds, from exec to exit after the first frame.
time_one() {
  local t0 t1
  t0=$(date +%s%N)
  $1 --frames 1 --data-dir "$work/data-$2" $3 >/dev/null 2>&1
  t1=$(date +%s%N)
  echo $(((t1 - t0) / 1000000))
}
median() { sort -n | awk '{a[NR]=$1} END {print (NR % 2) ? a[(NR + 1) / 2] : int((a[NR / 2] + a[NR / 2 + 1]) / 2)}'; }

measure() {
  local mode="$1" flags="$2"
  for name in "${order[@]}"; do time_one "${start[$name]}" "$name" "$flags" >/dev/null; done # warm the disk cache
  for ((r = 0; r < rounds; r++)); do
    for name in "${order[@]}"; do echo "$name $(time_one "${start[$name]}" "$name" "$flags")" >> "$work/$mode.times"; done
  done
}

export -f time_one measure median
measure headless --headless
if [ -z "${DISPLAY:-}" ]; then
  # One virtual screen for every window run, kept up between them.
  xvfb-run -a -s "-screen 0 1280x720x24 -noreset" bash -c "$(declare -p start order work rounds); $(declare -f time_one measure); measure window ''"
else
  measure window ""
fi

# The plain build's folder also holds the per-platform folders publishing leaves there: not counted.
skip=(--exclude=linux-x64 --exclude=win-x64 --exclude=osx-arm64 --exclude=osx-x64)
size_of() { du -sm "${skip[@]}" "$1" | cut -f1; }
archive_of() { tar -czf - "${skip[@]}" -C "$(dirname "$1")" "$(basename "$1")" | wc -c | awk '{printf "%.1f", $1 / 1048576}'; }
printf '%-12s %10s %12s %14s %16s\n' build "folder MB" "tar.gz MB" "headless ms" "first frame ms"
for name in "${order[@]}"; do
  case "$name" in
    dotnet-run|plain-build) dir=src/Splashdown.Desktop/bin/Release/net10.0 ;;
    *) dir="$work/$name" ;;
  esac
  h=$(awk -v n="$name" '$1 == n {print $2}' "$work/headless.times" | median)
  w=$(awk -v n="$name" '$1 == n {print $2}' "$work/window.times" | median)
  printf '%-12s %10s %12s %14s %16s\n' "$name" "$(size_of "$dir")" "$(archive_of "$dir")" "$h" "$w"
done
echo "(dotnet-run and plain-build also need the .NET runtime installed: their folder holds only the game; medians of $rounds runs)"
