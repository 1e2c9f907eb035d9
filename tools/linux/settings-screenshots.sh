#!/bin/bash
# Screenshots of the settings panel's pages, a key rebound and a taken key refused, and the key hints after it,
# played in a 1280 x 720 window with real mouse and keyboard input. From the repository, after `dotnet build`:
#   xvfb-run -a -s "-screen 0 1280x720x24" tools/linux/settings-screenshots.sh
# Needs xdotool and ImageMagick's import.
set -u
out=docs/screenshots
data=$(mktemp -d)
src/Game/bin/Debug/net10.0/SummitRun --data-dir "$data" > "$data/game.out" 2>&1 &
pid=$!
sleep 9
shot() { import -window root "$out/$1.png"; }
click() { xdotool mousemove "$1" "$2"; sleep 0.2; xdotool mousedown 1; sleep 0.15; xdotool mouseup 1; sleep "${3:-1}"; }
tab() { click $((640 + ($1 - 2) * 152)) 277 1.2; }
click 640 527 2                 # PLAY
click 640 585 2                 # GO
xdotool key Escape; sleep 1     # pause
click 640 433 1.5               # SETTINGS
shot settings-1-audio
tab 1; shot settings-2-controls
tab 2; shot settings-3-keys
tab 3; shot settings-4-display
tab 4; shot settings-5-comfort
tab 2
click 545 521 0.6; xdotool key j; sleep 0.8     # JUMP onto J
click 545 567 0.6; xdotool key w; sleep 0.8     # SPRINT onto W: refused, W is MOVE FORWARD's
shot settings-3-keys-jump-on-j-and-a-taken-key-refused
tab 4
click 958 425 1                                  # COLOUR ASSIST on
shot settings-5-comfort-colour-assist-on
xdotool key Escape; sleep 0.8; xdotool key Escape; sleep 1.5   # close the settings, then the pause panel
shot key-hints-jump-rebound-to-j-and-colour-assist
kill $pid
rm -rf "$data"
