#!/usr/bin/env bash
# Makes the README's screenshots: the game at 540x960 opened on each main screen (and a few wide
# windows and display choices), one PNG each in docs/screenshots/. Runs under Xvfb when there is no display (install: apt-get install xvfb xauth).
set -euo pipefail
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"
fi

dotnet build src/Desktop -c Release -v quiet -nologo >/dev/null
exe=src/Desktop/bin/Release/net10.0/WordWheel.dll
out=docs/screenshots
mkdir -p "$out"
for screen in home select world help settings gameover popup; do
  data=$(mktemp -d)
  # A fresh save each time, so every picture shows a first-time player; 150 frames let the transitions finish.
  dotnet "$exe" --data-dir "$data" --size 540x960 --frames 150 --start-screen "$screen" --screenshot "$out/$screen.png" >/dev/null 2>&1
  rm -rf "$data"
  echo "$out/$screen.png"
done

# Wide windows and the display choices: name, size, start screen.
for shot in "play-wide 1280x720 play" "world-wide 1920x1080 world" "contrast 540x960 contrast" "focus 540x960 focus"; do
  set -- $shot
  data=$(mktemp -d)
  dotnet "$exe" --data-dir "$data" --size "$2" --frames 150 --start-screen "$3" --screenshot "$out/$1.png" >/dev/null 2>&1
  rm -rf "$data"
  echo "$out/$1.png"
done

# Mid-play: the scripted player has spelled a few answers and a word is flying to the board.
data=$(mktemp -d)
WORDWHEEL_ADSOFF=1 dotnet "$exe" --data-dir "$data" --size 540x960 --frames 1000 --autoplay 3 --screenshot "$out/play.png" >/dev/null 2>&1
rm -rf "$data"
echo "$out/play.png"

# Three themes' worlds side by side: the play screen of the garden, the city and the northern sky, and a chapter's end.
for screen in play@0 play@3 play@5 celebrate@0; do
  name=$(echo "$screen" | tr '@' '_')
  data=$(mktemp -d)
  # The chapter's end holds for four seconds; 60 frames catch it faded in.
  frames=150; [ "${screen%@*}" = celebrate ] && frames=60
  dotnet "$exe" --data-dir "$data" --size 540x960 --frames "$frames" --start-screen "$screen" --screenshot "$out/$name.png" >/dev/null 2>&1
  rm -rf "$data"
  echo "$out/$name.png"
done

# Fewer colours keep the files small; the pictures only illustrate the README.
if command -v convert >/dev/null 2>&1; then
  for f in "$out"/*.png; do convert "$f" -colors 192 -strip "PNG8:$f"; done
fi
