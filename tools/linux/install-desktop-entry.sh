#!/bin/sh
# Adds Summit Run to the desktop's application menu for this user, pointing at the game in this folder.
# Run it again after moving the folder; remove the two files it names to take the entry out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps="$data/applications"
icons="$data/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/summit-run.png" "$icons/summit-run.png"
# Exec names the game in this folder, quoted as desktop entries want (the path may hold spaces).
sed -e "s|^Exec=.*|Exec=\"$here/SummitRun\"|" "$here/summit-run.desktop" > "$apps/summit-run.desktop"
chmod 0644 "$apps/summit-run.desktop"
echo "added $apps/summit-run.desktop and $icons/summit-run.png"
