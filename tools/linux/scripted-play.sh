#!/bin/bash
# Plays the game in a real window with scripted mouse and keyboard input and takes screenshots on the way.
# Run it under a virtual display, from the repository, after `dotnet build`:
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/linux/scripted-play.sh DATA_DIR SCRIPT [GAME FLAGS...]
# SCRIPT is a bash file sourced once the window is up; it may use these helpers (positions in window pixels):
#   click X Y      press and release the left mouse button at X, Y
#   key KEYS...    press keys (xdotool names: space, Escape, w)
#   hold KEY S     hold KEY down for S seconds
#   shot FILE      write a PNG of the screen
# Needs xdotool and ImageMagick's import (Debian: xdotool imagemagick).
set -u
data=$1; script=$2; shift 2
here=$(cd "$(dirname "$0")/../.." && pwd)
game=$here/src/Game/bin/Debug/net10.0/SummitRun.dll
dotnet "$game" --data-dir "$data" "$@" > "$data/scripted-play.out" 2>&1 &
pid=$!
for _ in $(seq 1 100); do
    [ -n "$(xdotool search --name "Summit Run" 2>/dev/null | head -1)" ] && break
    sleep 0.2
done
sleep 3
click() { xdotool mousemove "$1" "$2"; sleep 0.15; xdotool mousedown 1; sleep 0.12; xdotool mouseup 1; sleep 0.3; }
key() { xdotool key "$@"; }
hold() { xdotool keydown "$1"; sleep "$2"; xdotool keyup "$1"; }
shot() { import -window root "$1"; }
# shellcheck disable=SC1090
source "$script"
kill "$pid" 2>/dev/null
wait "$pid" 2>/dev/null
exit 0
