#!/usr/bin/env bash
# Frame time with the player walking in a room, in a 1280x720 window on a private Xvfb (needs xvfb and xdotool).
# Run by hand: bench/walk.sh [LOCATION]   (default: flat). Prints the game's own frame statistics line.
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
location=${1:-flat}
dotnet build "$here/src/Desktop" -c Release -v q -nologo >/dev/null
game="$here/src/Desktop/bin/Release/net10.0/Restorer.Desktop.dll"
data=$(mktemp -d)
export location game data
xvfb-run -a -s "-screen 0 1280x720x24 -nolisten tcp" bash -c '
  dotnet "$game" --data-dir "$data" --no-audio --dev-enter-order "$location" --dev-frame-stats >/dev/null 2>&1 &
  pid=$!
  sleep 8
  for i in $(seq 1 12); do xdotool keydown w; sleep 0.6; xdotool keyup w; xdotool keydown s; sleep 0.6; xdotool keyup s; done
  kill -TERM $pid; wait $pid || true'
grep -h "Frame stats" "$data/restorer.log" || echo "no frame statistics were logged (see $data/restorer.log)"
rm -rf "$data"
