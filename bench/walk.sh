#!/usr/bin/env bash
# Frame time in a room, in a 1280x720 window on a private Xvfb (needs xvfb and xdotool).
# Run by hand: bench/walk.sh [LOCATION] [walk|wipe] [returning|first-run]   (defaults: flat, walk, returning)
#   walk: the player walks back and forth; wipe: the close-up view of the room's window, wiped by dragging.
#   returning: a save with the first-run tutorial done, so the figures are those of steady play;
#   first-run: a fresh data folder, with the tutorial's own views on screen.
# Prints the game's own frame statistics line: 600 frames counted from the first frame with a movement key
# (walk) or the mouse button (wipe) held; median, p95 and worst frame, allocation per frame and per second.
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
location=${1:-flat}
mode=${2:-walk}
player=${3:-returning}
usage="usage: bench/walk.sh [LOCATION] [walk|wipe] [returning|first-run]"
case "$mode" in walk|wipe) ;; *) echo "$usage" >&2; exit 2;; esac
case "$player" in returning|first-run) ;; *) echo "$usage" >&2; exit 2;; esac
dotnet build "$here/src/Desktop" -c Release -v q -nologo >/dev/null
game="${GAME_DLL:-$here/src/Desktop/bin/Release/net10.0/Restorer.Desktop.dll}"
data=$(mktemp -d)
if [ "$player" = returning ]; then
  printf '%s' '{"PlayerData":"{\"TutorialDataContainer\":\"{\\\"Completed\\\":[\\\"first_office\\\",\\\"first_order\\\",\\\"first_splat\\\",\\\"first_store\\\",\\\"first_clean_find\\\",\\\"first_clean\\\",\\\"first_finish\\\",\\\"first_back\\\"]}\"}"}' >"$data/prefs.json"
fi
export location mode game data
xvfb-run -a -s "-screen 0 1280x720x24 -nolisten tcp" bash -c '
  extra=""
  [ "$mode" = wipe ] && extra="--dev-clean Window_1"
  dotnet "$game" --data-dir "$data" --no-audio --dev-enter-order "$location" $extra --dev-frame-stats >/dev/null 2>&1 &
  pid=$!
  # Wait until the room is entered (and, to wipe, its close-up view is open), then act.
  ready="Scene '"'"'1_Core'"'"' loaded"
  [ "$mode" = wipe ] && ready="up close"
  for i in $(seq 1 300); do grep -q "$ready" "$data/restorer.log" 2>/dev/null && break; sleep 0.1; done
  sleep 2
  wid=$(xdotool search --onlyvisible --name . 2>/dev/null | head -1)
  # Without a window manager, keys go where the pointer is.
  [ -n "$wid" ] && { xdotool mousemove --window "$wid" 640 360; xdotool windowfocus "$wid"; } >/dev/null 2>&1 || true
  for i in $(seq 1 40); do
    grep -q "Frame stats" "$data/restorer.log" 2>/dev/null && break
    [ -n "$wid" ] && xdotool mousemove --window "$wid" 640 360 >/dev/null 2>&1
    if [ "$mode" = walk ]; then
      xdotool keydown w; sleep 0.6; xdotool keyup w; xdotool keydown s; sleep 0.6; xdotool keyup s
    else
      xdotool mousemove --window "$wid" 440 330 mousedown 1
      for x in $(seq 440 20 840); do xdotool mousemove --window "$wid" "$x" 330; sleep 0.02; done
      for x in $(seq 840 -20 440); do xdotool mousemove --window "$wid" "$x" 400; sleep 0.02; done
      xdotool mouseup 1
    fi
  done
  kill -TERM $pid; wait $pid || true'
line=$(grep -h "Frame stats" "$data/restorer.log" || true)
if [ -n "$line" ]; then echo "$location $mode $player: ${line#*: }; load average $(cut -d' ' -f1-3 /proc/loadavg)"; else echo "no frame statistics were logged (see $data/restorer.log)"; exit 1; fi
rm -rf "$data"
