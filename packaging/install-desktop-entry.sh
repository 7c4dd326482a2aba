#!/bin/sh
# Puts Hotel Game in the desktop's application menu, pointing at this folder (run it again after moving the folder).
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
cp "$here/HotelGame.png" "$data/icons/hicolor/256x256/apps/hotelgame.png"
sed -e "s|^Exec=.*|Exec=\"$here/HotelGame.Desktop\"|" -e "s|^Icon=.*|Icon=$here/HotelGame.png|" \
  "$here/hotelgame.desktop" > "$data/applications/hotelgame.desktop"
echo "Hotel Game is in the application menu ($data/applications/hotelgame.desktop)"
