#!/usr/bin/env bash
# Builds the players' packages into dist/: a self-contained folder per platform, archived, with the
# game, its icon, the licences and a short text for players. Needs only the .NET SDK.
#   ./package.sh [VERSION] [RID...]   VERSION defaults to the project's; RIDs to all four below.
set -euo pipefail
cd "$(dirname "$0")"

all_rids=(linux-x64 win-x64 osx-arm64 osx-x64)
version=""
rids=()
for arg in "$@"; do
  case " ${all_rids[*]} " in
    *" $arg "*) rids+=("$arg"); continue ;;
  esac
  if [ -z "$version" ] && [[ "$arg" =~ ^[0-9]+(\.[0-9]+){1,3}(-[0-9A-Za-z.]+)?$ ]]; then
    version="$arg"
  else
    echo "package.sh: '$arg' is neither a version like 1.2.3 nor one of: ${all_rids[*]}" >&2
    exit 2
  fi
done
[ ${#rids[@]} -gt 0 ] || rids=("${all_rids[@]}")
if [ -z "$version" ]; then
  version=$(dotnet msbuild src/Splashdown.Desktop/Splashdown.Desktop.csproj -getProperty:Version)
fi

dist="$PWD/dist"
work="$dist/.work"
rm -rf "$work"
mkdir -p "$work"

# Runs a build step with its output in a log, shown only when the step fails.
quietly() {
  local log="$work/$1.log"
  shift
  if ! "$@" >"$log" 2>&1; then
    cat "$log" >&2
    echo "package.sh: that step failed (log: $log)" >&2
    exit 1
  fi
}

quietly build-packager dotnet build packaging/Splashdown.Packager -c Release -o "$work/packager" -nologo
packager() { dotnet "$work/packager/splashdown-packager.dll" "$@"; }
packager icons "$work/icons" >/dev/null

for rid in "${rids[@]}"; do
  echo "== $rid"
  publish="$work/publish-$rid"
  # A publish with other settings (untrimmed, say) leaves trimmed and precompiled files behind that
  # a later one can pick up as current: start each platform's build afresh.
  rm -rf "src/Splashdown.Desktop/obj/Release/net10.0/$rid" "src/Splashdown.Desktop/bin/Release/net10.0/$rid"
  extra=(-p:Version="$version")
  [[ "$rid" == win-* ]] && extra+=("-p:SplashdownIcon=$work/icons/splashdown.ico")
  quietly "publish-$rid" dotnet publish src/Splashdown.Desktop -c Release -r "$rid" \
    "${extra[@]}" -o "$publish" -nologo
  archive=$(packager assemble "$rid" "$version" "$publish" "$work/icons" "$dist")
  echo "$archive ($(du -h "$archive" | cut -f1))"
done
