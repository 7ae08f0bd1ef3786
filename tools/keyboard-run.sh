#!/usr/bin/env bash
# Keyboard only, in a real window under its own Xvfb: from the home screen through level 1 of a fresh
# save and back to the level grid, checking the window title on the way; screenshots in OUT.
#   bash tools/keyboard-run.sh [OUT]      (needs Xvfb and xdotool; `import` from imagemagick for pictures)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-${TMPDIR:-/tmp}/wordwheel-keys}
mkdir -p "$out"
data=$(mktemp -d)
for n in $(seq 150 199); do [ -e /tmp/.X11-unix/X$n ] || [ -e /tmp/.X$n-lock ] || break; done
Xvfb :$n -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 & xvfb=$!
export DISPLAY=:$n
[ "${NO_BUILD:-}" = 1 ] || dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
WORDWHEEL_ADSOFF=1 dotnet src/Desktop/bin/Release/net10.0/WordWheel.dll --data-dir "$data" --size 540x960 >"$out/game.out" 2>&1 & game=$!
cleanup() { kill $game 2>/dev/null || true; sleep 1; kill $xvfb 2>/dev/null || true; rm -rf "$data"; }
trap cleanup EXIT

wid=""
for _ in $(seq 1 100); do wid=$(xdotool search --name '^WordWheel' 2>/dev/null | head -n1 || true); [ -n "$wid" ] && break; sleep 0.2; done
[ -n "$wid" ] || { echo "no game window"; exit 1; }
step=0
shot() { step=$((step + 1)); command -v import >/dev/null && import -window "$wid" "$out/$(printf %02d $step)-$1.png" 2>/dev/null || true; }
key() { for k in "$@"; do xdotool key "$k"; sleep 0.25; done; }
# Waits for the window title to read exactly $1.
expect() {
  for _ in $(seq 1 60); do [ "$(xdotool getwindowname "$wid")" = "$1" ] && { echo "ok: $1"; return; }; sleep 0.25; done
  echo "FAILED: the title is \"$(xdotool getwindowname "$wid")\", not \"$1\""; shot failed; exit 1
}

sleep 7                                 # the loading bar
key Tab; shot home-focus
# Tab goes in reading order: Exit (top left), then Play.
key Tab Return
expect "WordWheel - chapters"
key Tab Down; shot chapters-focus; key Return
expect "WordWheel - Seedlings"
key Tab Down; shot levels-focus; key Return
expect "WordWheel - Seedlings, level 1"
sleep 1; key Escape                     # the first level opens how to play
# Level 1's answers, from its level file. After each, Escape collects a reward pop-up (a level-up);
# on the bare play screen it only cancels an empty word.
answers=$(sed -n 's/.*"answers": *"\([^"]*\)".*/\1/p' assets/Level/World_0/SubWorld_0/Level_0.json | tr '|' ' ')
for word in $answers; do xdotool type --delay 80 "$word"; key Return; sleep 1.5; shot "$word"; [ "$word" = "${answers##* }" ] || key Escape; sleep 1; done
# The level is complete: Levels (below Next level) goes back to the level grid.
sleep 2; shot complete
key Tab Down; shot complete-focus; key Return
# Whatever comes up on the way (a level-up before the panel, the step box after it) Escape closes.
for _ in 1 2 3; do sleep 2.5; [ "$(xdotool getwindowname "$wid")" = "WordWheel - Seedlings" ] && break; key Escape; done
shot levels
expect "WordWheel - Seedlings"
