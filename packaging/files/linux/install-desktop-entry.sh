#!/bin/sh
# Adds Splashdown to this user's applications menu, pointing at the folder this script is in.
# Run it again after moving the folder; --remove takes the entry and the icons away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac
apps=$data/applications
icons=$data/icons/hicolor

if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/splashdown.desktop"
  for dir in "$here"/icons/hicolor/*/apps; do
    size=$(basename "$(dirname "$dir")")
    rm -f "$icons/$size/apps/splashdown.png"
  done
  echo "Splashdown's menu entry is removed."
  exit 0
elif [ $# -gt 0 ]; then
  echo "usage: $0 [--remove]" >&2
  exit 2
fi

mkdir -p "$apps"
for dir in "$here"/icons/hicolor/*/apps; do
  size=$(basename "$(dirname "$dir")")
  mkdir -p "$icons/$size/apps"
  cp "$dir/splashdown.png" "$icons/$size/apps/splashdown.png"
done
# The desktop entry format wants Exec's path quoted, with " ` $ and \ escaped by a backslash, and
# every backslash doubled once more because the value is a string.
exec_path=$(printf '%s' "$here/splashdown" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g')
dir_path=$(printf '%s' "$here" | sed -e 's/\\/\\\\/g')
grep -v -e '^Exec=' -e '^Path=' "$here/splashdown.desktop" > "$apps/splashdown.desktop.tmp"
printf 'Exec="%s"\nPath=%s\n' "$exec_path" "$dir_path" >> "$apps/splashdown.desktop.tmp"
mv "$apps/splashdown.desktop.tmp" "$apps/splashdown.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
# Desktops watch the icon folder; a fresh modification time tells the rest to look again.
touch "$icons"
echo "Splashdown is in your applications menu (entry: $apps/splashdown.desktop)."
