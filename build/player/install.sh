#!/bin/sh
# Installs Railguard for you alone, by copying: this folder to ~/.local/share/railguard, its menu entry to
# ~/.local/share/applications and its icon to ~/.local/share/icons. Run it again to update; delete those
# three to remove the game (your saves stay in ~/.local/share/Railguard).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data="${XDG_DATA_HOME:-$HOME/.local/share}"
dest="$data/railguard"
mkdir -p "$dest" "$data/applications" "$data/icons/hicolor/256x256/apps"
if [ "$here" != "$dest" ]; then cp -R "$here/." "$dest/"; fi
sed "s|@EXEC@|\"$dest/railguard\"|" "$here/railguard.desktop" > "$data/applications/railguard.desktop"
cp "$here/railguard.png" "$data/icons/hicolor/256x256/apps/railguard.png"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Railguard is installed in $dest; it is in your desktop's menu under Games."
