#!/bin/sh
# Puts Quillet in the desktop's application menu, started from this folder, with its icon.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/quillet.png" "$icons/quillet.png"
sed "s|^Exec=.*|Exec=\"$here/Quillet.Desktop\"|; s|^Path=.*||" "$here/quillet.desktop" > "$apps/quillet.desktop"
printf 'Path=%s\n' "$here" >> "$apps/quillet.desktop"
echo "Quillet is in the menu ($apps/quillet.desktop)."
