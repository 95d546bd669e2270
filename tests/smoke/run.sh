#!/usr/bin/env bash
# Windowed smoke test: runs the real desktop host on a private Xvfb display and checks, from outside, what it
# leaves behind: exit code, log, saved progress and a screenshot. Also checks how it refuses to start.
# Set KEEP_SMOKE=1 to keep the temporary folder; its screenshots go to $SMOKE_ARTIFACTS when set, else into it.
set -uo pipefail
set -m # background jobs get their own process group and keep SIGINT, which the signal cases send

here=$(cd "$(dirname "$0")" && pwd)
root=$(cd "$here/../.." && pwd)
config=${CONFIGURATION:-Release}
game="$root/src/Desktop/bin/$config/net10.0/Restorer.Desktop.dll"
checker="$here/Check/bin/$config/net10.0/Restorer.SmokeCheck.dll"
saved_keys=(TutorialDataContainer TimeDataContainer QuestDataContainer HouseUnlockData TrashDataContainer
  SplatDataContainer ScreenshotsContainer OrdersDataContainer InteriorItemsContainer ResourceDataContainer
  ExperienceData ContentDataContainer CleanableWindowDataContainer PlayerData AnalyticsData)
boot_done="Scene '2_Shelter' loaded"

failures=0
xvfb_pid=""
pid=""
tmp=$(mktemp -d "${TMPDIR:-/tmp}/restorer-smoke.XXXXXX")

cleanup() {
  # The game runs in its own process group (set -m), so an interrupted run must stop it by hand.
  [ -n "$pid" ] && kill -KILL "$pid" 2>/dev/null
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null && wait "$xvfb_pid" 2>/dev/null
  if [ "${KEEP_SMOKE:-0}" = 1 ] || [ "$failures" -gt 0 ]; then echo "smoke: files kept in $tmp"; else rm -rf "$tmp"; fi
}
trap cleanup EXIT
trap 'exit 130' INT TERM

fail() {
  echo "FAIL [$case_name]: $*"
  failures=$((failures + 1))
}

pass() { echo "ok   [$case_name]: $*"; }

show_output() {
  local dir=$1
  echo "---- last lines of $dir/restorer.log"
  tail -n 40 "$dir/restorer.log" 2>/dev/null || echo "(no log file)"
  echo "---- console output"
  tail -n 40 "$dir/console.txt" 2>/dev/null
  echo "----"
}

# Waits up to $2 seconds for process $1 and sets rc to its exit code, or to 124 after killing it when it overran.
# (Not a $(...) helper: a subshell cannot wait for its parent's children.)
await_exit() {
  local pid=$1 deadline=$((SECONDS + $2))
  while kill -0 "$pid" 2>/dev/null; do
    if [ $SECONDS -ge $deadline ]; then
      kill -KILL "$pid" 2>/dev/null
      wait "$pid" 2>/dev/null
      rc=124
      return
    fi
    sleep 0.2
  done
  wait "$pid"
  rc=$?
}

# Waits up to $3 seconds for text $2 in file $1 while process $4 lives.
await_text() {
  local file=$1 text=$2 deadline=$((SECONDS + $3)) pid=$4
  until grep -qF -- "$text" "$file" 2>/dev/null; do
    kill -0 "$pid" 2>/dev/null || return 1
    [ $SECONDS -ge $deadline ] && return 1
    sleep 0.2
  done
}

expect_log() {
  local dir=$1 text=$2
  if grep -qF -- "$text" "$dir/restorer.log" 2>/dev/null; then pass "log has \"$text\""; else fail "log lacks \"$text\""; fi
}

expect_saved_progress() {
  local dir=$1
  if [ ! -f "$dir/prefs.json" ]; then fail "no $dir/prefs.json"; return; fi
  if out=$(dotnet "$checker" saved-keys "$dir/prefs.json" PlayerData "${saved_keys[@]}" 2>&1); then pass "$out"; else fail "$out"; fi
}

for tool in dotnet Xvfb xdotool import identify compare convert; do
  command -v "$tool" >/dev/null 2>&1 || {
    echo "smoke: '$tool' is missing; install with: sudo apt-get install -y --no-install-recommends xvfb xauth xdotool imagemagick (or run ./test.sh, which offers to)" >&2
    exit 1
  }
done

echo "smoke: building the desktop host and the checker ($config)"
for project in "$root/src/Desktop" "$here/Check"; do
  if ! dotnet build "$project" -c "$config" -v q -nologo >"$tmp/build.txt" 2>&1; then
    cat "$tmp/build.txt"
    echo "smoke: build of $project failed" >&2
    exit 1
  fi
done

# Starts the game for case $1 with the other arguments, in a fresh data folder; sets data, pid and before.
# A save with the first-run tutorial done, so a journey of its own is not guided (and held) by it.
first_run_done() {
  mkdir -p "$1"
  printf '%s' '{"PlayerData":"{\"TutorialDataContainer\":\"{\\\"Completed\\\":[\\\"first_office\\\",\\\"first_order\\\",\\\"first_splat\\\",\\\"first_store\\\",\\\"first_clean_find\\\",\\\"first_clean\\\",\\\"first_finish\\\",\\\"first_back\\\"]}\"}"}' >"$1/prefs.json"
}

# Every case but the first run's own starts from a save with the first-run tutorial done.
launch() {
  case_name=$1
  shift
  data="$tmp/${case_name// /-}"
  mkdir -p "$data"
  [ "$case_name" = "first run" ] || first_run_done "$data"
  DISPLAY=$display dotnet "$game" --data-dir "$data" --no-audio "$@" >"$data/console.txt" 2>&1 &
  pid=$!
  before=$failures
}

# Ends a launched game the way SIGTERM does and checks that it exits cleanly.
finish() {
  kill -TERM "$pid"
  await_exit "$pid" 30
  if [ "$rc" = 0 ]; then pass "exit code 0"; else fail "exit code $rc"; fi
}

# The awaited log line never came: report it and stop the game hard.
abandon() {
  fail "$1"
  kill -KILL "$pid" 2>/dev/null
  wait "$pid" 2>/dev/null
}

shot() { import -display "$display" -window root "$1" 2>/dev/null; }
changed_pixels() { compare -metric AE "$1" "$2" null: 2>&1; }
pixel() { convert "$1" -format "%[pixel:p{$2}]" info: 2>&1; }
window_id() { DISPLAY=$display xdotool search --name '^Restorer$' 2>/dev/null | head -1; }
xdo() { DISPLAY=$display xdotool "$@" 2>/dev/null; }

# -displayfd lets Xvfb pick a free display itself and say which one once it accepts connections.
Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$tmp/display-number" >"$tmp/xvfb.txt" 2>&1 &
xvfb_pid=$!
for _ in $(seq 1 100); do [ -s "$tmp/display-number" ] && break; sleep 0.1; done
if [ ! -s "$tmp/display-number" ]; then
  cat "$tmp/xvfb.txt"
  echo "smoke: Xvfb did not start" >&2
  exit 1
fi
display=":$(tr -d '[:space:]' <"$tmp/display-number")"
echo "smoke: Xvfb on $display"

# A timed run: boots, writes a screenshot at 3 s, quits and saves at 6 s.
case_name="timed run"
data="$tmp/timed"
mkdir -p "$data"
DISPLAY=$display dotnet "$game" --data-dir "$data" --quit-after 6 --screenshot-after 3 "$data/shot.png" >"$data/console.txt" 2>&1 &
pid=$!
title_found=0
for _ in $(seq 1 100); do
  if DISPLAY=$display xdotool search --name '^Restorer$' >/dev/null 2>&1; then title_found=1; break; fi
  kill -0 "$pid" 2>/dev/null || break
  sleep 0.2
done
await_exit "$pid" 60
before=$failures
if [ "$rc" = 0 ]; then pass "exit code 0"; else fail "exit code $rc (124: it did not end within 60 s)"; fi
if [ $title_found = 1 ]; then pass "a window titled \"Restorer\" was shown"; else fail "no window titled \"Restorer\" appeared"; fi
if [ -f "$data/restorer.log" ]; then
  if grep -qF "Bootstrap failed: " "$data/restorer.log"; then fail "the log reports \"Bootstrap failed: \""; else pass "no \"Bootstrap failed: \" in the log"; fi
  expect_log "$data" "$boot_done"
  expect_log "$data" "Screenshot written to $data/shot.png"
  expect_log "$data" "Quit requested (--quit-after 6)"
  expect_log "$data" "Shut down cleanly"
else
  fail "no log file $data/restorer.log"
fi
expect_saved_progress "$data"
if [ -f "$data/shot.png" ]; then
  size=$(identify -format '%wx%h' "$data/shot.png" 2>&1)
  colours=$(identify -format '%k' "$data/shot.png" 2>&1)
  if [ "$size" = 1280x720 ]; then pass "screenshot is 1280x720"; else fail "screenshot is $size, not 1280x720"; fi
  if [[ "$colours" =~ ^[0-9]+$ ]] && [ "$colours" -gt 1 ]; then pass "screenshot has $colours colours"; else fail "screenshot is blank (unique colours: $colours)"; fi
else
  fail "no screenshot at $data/shot.png"
fi
[ $failures -gt $before ] && show_output "$data"

artifacts="${SMOKE_ARTIFACTS:-$tmp/artifacts}"
mkdir -p "$artifacts"

# The loading screen, held open by the developer option, shows its bar; once hidden, the bar is gone.
launch "loading screen" --dev-hold-loading 4
if await_text "$data/restorer.log" "Holding the loading screen" 40 "$pid"; then
  sleep 1.5; shot "$data/held.png"
  sleep 5; shot "$data/after.png"
  held=$(pixel "$data/held.png" 500,590)
  after=$(pixel "$data/after.png" 500,590)
  if [ "$held" = "srgb(242,184,75)" ]; then pass "the held loading screen shows its bar"; else fail "no loading bar while held ($held)"; fi
  if [ "$after" != "srgb(242,184,75)" ]; then pass "the loading screen is gone afterwards ($after)"; else fail "the loading screen stayed"; fi
  finish
else
  abandon "the loading screen was never held (no \"Holding the loading screen\" in the log)"
fi
[ $failures -gt $before ] && show_output "$data"

# The test window, opened over the HUD with the developer option and closed by clicking its button.
launch "test window" --dev-open-window TestWindow
if await_text "$data/restorer.log" "Opened the window 'TestWindow'" 40 "$pid"; then
  sleep 1; shot "$data/open.png"
  wid=$(window_id)
  # The cursor is locked for looking around; holding Tab frees it to reach the interface.
  xdo keydown Tab; sleep 0.3
  xdo mousemove --window "$wid" 640 426; sleep 0.2
  xdo mousedown 1; sleep 0.1; xdo mouseup 1; sleep 0.2
  xdo keyup Tab; sleep 1.5
  shot "$data/closed.png"
  open_pixel=$(pixel "$data/open.png" 640,300)
  closed_pixel=$(pixel "$data/closed.png" 640,300)
  if [ "$open_pixel" = "srgb(242,233,216)" ]; then pass "the test window is open over the HUD"; else fail "no test window at the centre ($open_pixel)"; fi
  if [ "$closed_pixel" != "srgb(242,233,216)" ]; then pass "clicking Close closed it ($closed_pixel)"; else fail "the window stayed open after the click"; fi
  finish
else
  abandon "the test window never opened (no \"Opened the window 'TestWindow'\" in the log)"
fi
[ $failures -gt $before ] && show_output "$data"

# Every room renders: the office after boot, and each order location entered with the developer option.
for room in office flat kitchen garage; do
  if [ "$room" = office ]; then
    launch "room $room"; wait_for="$boot_done"
  else
    launch "room $room" --dev-enter-order "$room"; wait_for="Scene '1_Core' loaded"
  fi
  if await_text "$data/restorer.log" "$wait_for" 40 "$pid"; then
    sleep 3; shot "$data/room.png"
    colours=$(identify -format '%k' "$data/room.png" 2>&1)
    if [[ "$colours" =~ ^[0-9]+$ ]] && [ "$colours" -gt 500 ]; then pass "the $room is drawn ($colours colours)"; else fail "the $room is not drawn (colours: $colours)"; fi
    if grep -qE " EXCEPTION |Exception|Bootstrap failed" "$data/restorer.log"; then fail "the log reports an error"; else pass "no errors in the log"; fi
    finish
  else
    abandon "the $room was never entered (no \"$wait_for\" in the log)"
  fi
  [ $failures -gt $before ] && show_output "$data"
done

# The close-up cleaning view of the flat's window, wiped by dragging the left mouse button across it.
launch "cleaning" --dev-enter-order flat --dev-clean Window_1
if await_text "$data/restorer.log" "Cleaning 'Window_1' up close" 60 "$pid"; then
  sleep 1; shot "$artifacts/cleaning-before.png"
  wid=$(window_id)
  xdo mousemove --window "$wid" 440 330; sleep 0.1
  xdo mousedown 1
  for x in $(seq 440 20 840); do xdo mousemove --window "$wid" "$x" 330; sleep 0.03; done
  for x in $(seq 840 -20 440); do xdo mousemove --window "$wid" "$x" 400; sleep 0.03; done
  xdo mouseup 1; sleep 1
  shot "$artifacts/cleaning-after.png"
  changed=$(changed_pixels "$artifacts/cleaning-before.png" "$artifacts/cleaning-after.png")
  if [[ "$changed" =~ ^[0-9]+$ ]] && [ "$changed" -gt 5000 ]; then pass "dragging wiped dirt ($changed pixels changed; $artifacts/cleaning-before.png, cleaning-after.png)"; else fail "the drag changed nothing visible ($changed)"; fi
  finish
else
  abandon "the close-up view never opened (no \"Cleaning 'Window_1' up close\" in the log)"
fi
[ $failures -gt $before ] && show_output "$data"

# Aiming at the flat's first bottle from where the player stands: the hint shows, a tap of E fills the hold bar,
# and the bottle flies away. The mouse path was measured headless for the spawn pose.
launch "pick up" --dev-enter-order flat
if await_text "$data/restorer.log" "Scene '1_Core' loaded" 60 "$pid"; then
  sleep 4
  xdo windowactivate "$(window_id)"
  for _ in 1 2 3 4 5 6 7 8 9; do xdo mousemove_relative -- 4 29; sleep 0.05; done
  xdo mousemove_relative -- -4 0; sleep 1.5
  shot "$artifacts/pickup-aimed.png"
  xdo keydown e; sleep 0.12; xdo keyup e; sleep 0.9
  shot "$artifacts/pickup-holding.png"
  sleep 2.5
  shot "$artifacts/pickup-after.png"
  hint=$(pixel "$artifacts/pickup-aimed.png" 548,428)
  bar=$(pixel "$artifacts/pickup-holding.png" 590,400)
  if [[ "$hint" =~ \(([0-9]+),([0-9]+),([0-9]+) ]] && [ "${BASH_REMATCH[1]}" -lt 60 ] && [ "${BASH_REMATCH[3]}" -lt 80 ]; then pass "the hint shows under the crosshair ($hint)"; else fail "no hint under the crosshair ($hint; $artifacts/pickup-aimed.png)"; fi
  if [[ "$bar" =~ \(([0-9]+),([0-9]+),([0-9]+) ]] && [ "${BASH_REMATCH[1]}" -gt 200 ] && [ "${BASH_REMATCH[3]}" -lt 140 ]; then pass "the hold bar fills ($bar)"; else fail "no hold bar ($bar; $artifacts/pickup-holding.png)"; fi
  if grep -q "Picked up 'trash_bottle_1'" "$data/restorer.log"; then pass "the bottle was picked up ($artifacts/pickup-after.png)"; else fail "the bottle was not picked up"; fi
  finish
else
  abandon "the flat was never entered"
fi
[ $failures -gt $before ] && show_output "$data"

# The close-up view of the flat's table entered through the finder: walk up, aim, tap E, wipe with the left
# button, then Escape back to the player with the HUD.
launch "close-up" --dev-enter-order flat
if await_text "$data/restorer.log" "Scene '1_Core' loaded" 60 "$pid"; then
  sleep 4
  wid=$(window_id)
  xdo windowactivate "$wid"
  xdo keydown w; sleep 0.7; xdo keyup w; sleep 0.4
  for _ in 1 2 3 4 5 6 7 8; do xdo mousemove_relative -- -5 34; sleep 0.05; done
  xdo mousemove_relative -- 1 0; sleep 1.5
  xdo keydown e; sleep 0.12; xdo keyup e
  if await_text "$data/restorer.log" "Cleaning 'Table_1' up close" 10 "$pid"; then
    sleep 1; shot "$artifacts/closeup-before.png"
    xdo mousemove --window "$wid" 400 300; sleep 0.1
    xdo mousedown 1
    for x in $(seq 400 20 880); do xdo mousemove --window "$wid" "$x" 300; sleep 0.02; done
    for x in $(seq 880 -20 400); do xdo mousemove --window "$wid" "$x" 360; sleep 0.02; done
    shot "$artifacts/closeup-mid-swipe.png"
    for x in $(seq 400 20 880); do xdo mousemove --window "$wid" "$x" 420; sleep 0.02; done
    xdo mouseup 1; sleep 1
    shot "$artifacts/closeup-after.png"
    changed=$(changed_pixels "$artifacts/closeup-before.png" "$artifacts/closeup-after.png")
    if [[ "$changed" =~ ^[0-9]+$ ]] && [ "$changed" -gt 5000 ]; then pass "swiping wiped dirt ($changed pixels; $artifacts/closeup-mid-swipe.png, closeup-after.png)"; else fail "the swipe changed nothing ($changed)"; fi
    xdo keydown Escape; sleep 0.08; xdo keyup Escape
    if await_text "$data/restorer.log" "Back in the main view" 10 "$pid"; then
      sleep 0.5; shot "$artifacts/closeup-back.png"
      tools=$(pixel "$artifacts/closeup-back.png" 1180,630)
      if [[ "$tools" =~ \(([0-9]+),([0-9]+),([0-9]+) ]] && [ "${BASH_REMATCH[1]}" -lt 60 ]; then pass "Escape brought the player and the HUD back ($artifacts/closeup-back.png)"; else fail "no HUD after Escape ($tools)"; fi
    else
      fail "Escape did not leave the close-up view"
    fi
  else
    fail "the close-up view never opened"
  fi
  finish
else
  abandon "the flat was never entered"
fi
[ $failures -gt $before ] && show_output "$data"

# Walking and looking in the office from the player's eyes.
launch "player"
if await_text "$data/restorer.log" "$boot_done" 40 "$pid"; then
  sleep 4
  xdo windowactivate "$(window_id)"
  shot "$artifacts/player-start.png"
  xdo keydown w; sleep 1; xdo keyup w; sleep 0.5
  shot "$artifacts/player-walked.png"
  xdo mousemove_relative -- 200 0; sleep 0.1
  xdo mousemove_relative -- 200 0; sleep 0.5
  shot "$artifacts/player-turned.png"
  walked=$(changed_pixels "$artifacts/player-start.png" "$artifacts/player-walked.png")
  turned=$(changed_pixels "$artifacts/player-walked.png" "$artifacts/player-turned.png")
  if [[ "$walked" =~ ^[0-9]+$ ]] && [ "$walked" -gt 10000 ]; then pass "holding W moved the view ($walked pixels)"; else fail "holding W changed nothing ($walked)"; fi
  if [[ "$turned" =~ ^[0-9]+$ ]] && [ "$turned" -gt 10000 ]; then pass "moving the mouse turned the view ($turned pixels)"; else fail "moving the mouse changed nothing ($turned)"; fi
  finish
else
  abandon "the office was never entered"
fi
[ $failures -gt $before ] && show_output "$data"

# The settings window, opened with the developer option.
launch "settings window" --dev-open-window SettingsWindow
if await_text "$data/restorer.log" "Opened the window 'SettingsWindow'" 40 "$pid"; then
  sleep 1.5; shot "$artifacts/settings.png"
  if [ -s "$artifacts/settings.png" ]; then pass "settings window captured ($artifacts/settings.png)"; else fail "no settings screenshot"; fi
  finish
else
  abandon "the settings window never opened"
fi
[ $failures -gt $before ] && show_output "$data"

# A player's order journey with no developer option: the orders window, an offer, its start, the location with
# its quest banner, home again, and the same order under "In progress" to continue.
click_at() { xdo mousemove --window "$wid" "$1" "$2"; sleep 0.3; xdo mousedown 1; sleep 0.1; xdo mouseup 1; sleep 0.3; }
tab_click_at() { xdo keydown Tab; sleep 0.3; click_at "$1" "$2"; xdo keyup Tab; }
# A new player: the welcome over a dimmed room, then a pointer and a frame on the orders button, which opens the list.
launch "first run"
if await_text "$data/restorer.log" "$boot_done" 40 "$pid"; then
  sleep 2
  wid=$(window_id)
  xdo windowactivate "$wid"
  shot "$artifacts/first-run-welcome.png"
  sleep 5
  shot "$artifacts/first-run-orders-pointer.png"
  tab_click_at 105 120; sleep 2.5
  shot "$artifacts/first-run-orders-list.png"
  if grep -q '"tutorial_id":"first_office","step_number":2,"step_state":"completed"' "$data/analytics.jsonl" "$data/restorer.log" 2>/dev/null; then
    pass "the orders button completed the tutorial's pointer step"
  else
    fail "the first-run tutorial did not move on after the orders button"
  fi
  welcome=$(pixel "$artifacts/first-run-welcome.png" 640,298)
  if [ "$welcome" = "srgb(242,233,216)" ]; then pass "the welcome monologue is shown"; else fail "no welcome monologue at the centre ($welcome)"; fi
fi
finish

launch "order journey"
if await_text "$data/restorer.log" "$boot_done" 40 "$pid"; then
  sleep 4
  wid=$(window_id)
  xdo windowactivate "$wid"
  tab_click_at 105 120; sleep 2.5
  shot "$artifacts/orders-window.png"
  click_at 640 267; sleep 2.5
  shot "$artifacts/order-details.png"
  click_at 856 527
  if await_text "$data/restorer.log" "Scene '1_Core' loaded" 60 "$pid" && await_text "$data/restorer.log" "locationEntered" 60 "$pid"; then
    sleep 3; shot "$artifacts/order-location.png"
    expect_log "$data" "orderStarted"
    tab_click_at 640 49; sleep 2.5
    shot "$artifacts/quest-window.png"
    xdo keydown Escape; sleep 0.15; xdo keyup Escape; sleep 1.5
    shot "$artifacts/quest-window-closed.png"
    quests_open=$(pixel "$artifacts/quest-window.png" 640,120)
    quests_closed=$(pixel "$artifacts/quest-window-closed.png" 640,120)
    if [ "$quests_open" = "srgb(242,233,216)" ]; then pass "the banner opened the quest window"; else fail "no quest window after tapping the banner ($quests_open)"; fi
    if [ "$quests_closed" != "srgb(242,233,216)" ]; then pass "Escape closed the quest window"; else fail "the quest window stayed after Escape"; fi
    tab_click_at 105 120; sleep 2.5
    shot "$artifacts/orders-window-in-order.png"
    click_at 287 608
    sleep 2
    if await_text "$data/restorer.log" "orderStopped" 10 "$pid"; then pass "the home button stopped the order"; else fail "no \"orderStopped\" after the home button"; fi
    for _ in $(seq 1 120); do [ "$(grep -c "Scene '2_Shelter' loaded" "$data/restorer.log")" -ge 2 ] && break; sleep 0.5; done
    sleep 4
    tab_click_at 105 120; sleep 2.5
    click_at 517 169; sleep 1.5
    shot "$artifacts/orders-in-progress.png"
    click_at 640 267; sleep 2.5
    shot "$artifacts/order-continue.png"
    click_at 856 527
    if await_text "$data/restorer.log" "orderContinued" 20 "$pid"; then pass "the order continued from its status tab"; else fail "no \"orderContinued\" from the In progress tab"; fi
    if grep -qE "Exception|Bootstrap failed" "$data/restorer.log"; then fail "the log reports an error"; else pass "no errors in the log"; fi
  else
    fail "the order location was never entered after Start"
  fi
  finish
else
  abandon "the office was never entered"
fi
[ $failures -gt $before ] && show_output "$data"

# A sample tutorial from a developer sheet: it pays 50 coins, opens the settings window and lets only the window's
# own button click until that is clicked; then it completes.
launch "tutorial" --dev-tutorial-sheet "$root/src/Desktop/dev/tutorial-sample.json"
if await_text "$data/restorer.log" "running 'dev_sample'" 40 "$pid"; then
  sleep 2; shot "$artifacts/tutorial.png"
  wid=$(window_id)
  click_at 200 650
  sleep 0.5
  if grep -q '"tutorialCompleted"' "$data/analytics.jsonl" 2>/dev/null; then fail "a click outside the allowed button completed the tutorial"; else pass "a click outside the allowed button changed nothing"; fi
  click_at 640 512
  sleep 2
  if grep -q '"tutorialCompleted".*dev_sample' "$data/analytics.jsonl" 2>/dev/null; then pass "the tutorial completed on its button"; else fail "the tutorial did not complete"; fi
  finish
else
  abandon "the sample tutorial never started"
fi
[ $failures -gt $before ] && show_output "$data"

# A signal ends the game the way closing the window does: progress is saved and the exit is clean.
for signal in TERM INT; do
  case_name="SIG$signal"
  data="$tmp/sig$signal"
  mkdir -p "$data"
  DISPLAY=$display dotnet "$game" --data-dir "$data" >"$data/console.txt" 2>&1 &
  pid=$!
  before=$failures
  if await_text "$data/restorer.log" "$boot_done" 40 "$pid"; then
    kill -"$signal" "$pid"
    await_exit "$pid" 30
    if [ "$rc" = 0 ]; then pass "exit code 0"; else fail "exit code $rc after SIG$signal"; fi
    expect_log "$data" "Quit requested (SIG$signal)"
    expect_log "$data" "Shut down cleanly"
    expect_saved_progress "$data"
  else
    fail "the game did not finish booting (no \"$boot_done\" in the log)"
    kill -KILL "$pid" 2>/dev/null
    wait "$pid" 2>/dev/null
  fi
  [ $failures -gt $before ] && show_output "$data"
done

# Runs that must refuse to start: name | display | arguments | exit code | text on stderr.
free_display=""
for n in $(seq 1200 1299); do [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ] || { free_display=":$n"; break; }; done
refusals=(
  "no DISPLAY|-||3|No display available"
  "DISPLAY names no server|$free_display||3|No display available"
  "malformed option|$display|--quit-after soon|2|--quit-after"
  "unknown option|$display|--fullscreen|2|Options:"
  "data folder is not a folder|$display|--data-dir /dev/null|1|Cannot use the data folder"
  "WAYLAND_DISPLAY without DISPLAY|wayland||3|WAYLAND_DISPLAY alone is not enough"
  "unknown order location|$display|--dev-enter-order attic|2|'attic'"
  "infinite seconds|$display|--quit-after Infinity|2|'Infinity'"
  "unknown object to clean|$display|--dev-enter-order flat --dev-clean Nothing_9|2|'Nothing_9'"
)
for row in "${refusals[@]}"; do
  IFS='|' read -r case_name use_display args want_rc want_text <<<"$row"
  data="$tmp/refusal-${case_name// /-}"
  mkdir -p "$data"
  read -r -a arg_list <<<"$args"
  if [ "$use_display" = - ]; then
    env -u DISPLAY -u WAYLAND_DISPLAY timeout 60 dotnet "$game" --data-dir "$data" "${arg_list[@]}" >"$data/stdout.txt" 2>"$data/stderr.txt"
  elif [ "$use_display" = wayland ]; then
    env -u DISPLAY WAYLAND_DISPLAY=wayland-0 timeout 60 dotnet "$game" --data-dir "$data" "${arg_list[@]}" >"$data/stdout.txt" 2>"$data/stderr.txt"
  else
    env -u WAYLAND_DISPLAY DISPLAY="$use_display" timeout 60 dotnet "$game" --data-dir "$data" --no-audio "${arg_list[@]}" >"$data/stdout.txt" 2>"$data/stderr.txt"
  fi
  rc=$?
  if [ "$rc" = "$want_rc" ]; then pass "exit code $rc"; else fail "exit code $rc, expected $want_rc"; fi
  if grep -qF -- "$want_text" "$data/stderr.txt"; then pass "stderr has \"$want_text\""; else fail "stderr lacks \"$want_text\": $(head -c 400 "$data/stderr.txt")"; fi
done

# Runs that start but fail: the window shows, the game cannot go on, and the exit code says so.
# name | file under the game's folder to damage | how (missing, garbage)
game_dir=$(dirname "$game")
boot_failures=(
  "balance file missing|assets/Balance_default.json|missing"
  "balance file broken|assets/Balance_default.json|garbage"
  "localisation table broken|assets/localization/LocalizationTable.en.json assets/localization/LocalizationTable.ru.json|garbage"
  "font missing|assets/fonts/DejaVuSans.ttf|missing"
  "input map broken|assets/input/UserInput.json|garbage"
)
for row in "${boot_failures[@]}"; do
  IFS='|' read -r case_name files how <<<"$row"
  copy="$tmp/game-${case_name// /-}"
  data="$tmp/boot-${case_name// /-}"
  mkdir -p "$data"
  cp -r "$game_dir" "$copy"
  for file in $files; do
    if [ "$how" = missing ]; then rm -f "$copy/$file"; else printf '{ not json \0' >"$copy/$file"; fi
  done
  before=$failures
  env -u WAYLAND_DISPLAY DISPLAY="$display" timeout 60 dotnet "$copy/$(basename "$game")" --data-dir "$data" --no-audio --quit-after 4 \
    >"$data/console.txt" 2>"$data/stderr.txt"
  rc=$?
  if [ "$rc" = 1 ]; then pass "exit code 1"; else fail "exit code $rc, expected 1"; fi
  if grep -qF "Bootstrap failed: " "$data/stderr.txt"; then pass "stderr has \"Bootstrap failed: \""; else fail "stderr lacks \"Bootstrap failed: \""; fi
  if grep -qF "Shut down cleanly" "$data/restorer.log" 2>/dev/null; then fail "the log says \"Shut down cleanly\""; else pass "no \"Shut down cleanly\" in the log"; fi
  count=$(grep -c "Bootstrap failed: " "$data/restorer.log" 2>/dev/null)
  if [ "$count" = 1 ]; then pass "one \"Bootstrap failed: \" line in the log"; else fail "$count \"Bootstrap failed: \" lines in the log"; fi
  [ $failures -gt $before ] && { cat "$data/stderr.txt" >>"$data/console.txt"; show_output "$data"; }
  rm -rf "$copy"
done

# Progress that cannot be written at quit is a failure, not a clean quit (a folder in the temp file's place
# blocks the write even for root, which read-only permissions do not).
case_name="save fails at quit"
data="$tmp/save-fails"
mkdir -p "$data/prefs.json.tmp"
before=$failures
env -u WAYLAND_DISPLAY DISPLAY="$display" timeout 60 dotnet "$game" --data-dir "$data" --no-audio --quit-after 5 >"$data/console.txt" 2>&1
rc=$?
if [ "$rc" = 1 ]; then pass "exit code 1"; else fail "exit code $rc, expected 1"; fi
expect_log "$data" "Could not write preferences"
if grep -qF "Shut down cleanly" "$data/restorer.log" 2>/dev/null; then fail "the log says \"Shut down cleanly\""; else pass "no \"Shut down cleanly\" in the log"; fi
[ $failures -gt $before ] && show_output "$data"

# A preferences file the game cannot read is not a broken one: the game stops naming it, and nothing moves.
# (/proc/self/mem fails every read with an I/O error, even for root, where permissions would not.)
case_name="preferences unreadable"
data="$tmp/prefs-unreadable"
mkdir -p "$data"
ln -s /proc/self/mem "$data/prefs.json"
before=$failures
env -u WAYLAND_DISPLAY DISPLAY="$display" timeout 60 dotnet "$game" --data-dir "$data" --no-audio --quit-after 3 >"$data/console.txt" 2>"$data/stderr.txt"
rc=$?
if [ "$rc" = 1 ]; then pass "exit code 1"; else fail "exit code $rc, expected 1"; fi
if grep -qF "Cannot read the preferences file '$data/prefs.json'" "$data/stderr.txt"; then pass "stderr names the file"; else fail "stderr does not name the file: $(head -c 400 "$data/stderr.txt")"; fi
if [ -L "$data/prefs.json" ] && [ -z "$(find "$data" -name 'prefs.json*' ! -name prefs.json)" ]; then pass "nothing was renamed or written"; else fail "files moved: $(ls "$data")"; fi
[ $failures -gt $before ] && show_output "$data"

if [ $failures -gt 0 ]; then
  echo "smoke: $failures check(s) failed"
  exit 1
fi
echo "smoke: all checks passed"
