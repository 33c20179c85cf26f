#!/usr/bin/env bash
# Puts PetHome on this user's desktop: the game stays in the folder this script is in, and the menu entry
# and icon go into ~/.local/share, pointing at it. Run it again after moving the folder; nothing needs root.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/pethome.png" "$data/icons/hicolor/256x256/apps/pethome.png"
# The path is quoted for the desktop entry, whose Exec line splits on spaces.
sed "s|@EXEC@|\"$here/PetHome\"|" "$here/pethome.desktop.in" >"$data/applications/pethome.desktop"
chmod +x "$here/PetHome"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "PetHome is in your applications menu (start it there, or run $here/PetHome)."
