#!/usr/bin/env bash
# Windowed runs driven by real X events (xdotool): quick taps and zero-length clicks, the menus by keyboard
# alone, and a window resized while the game runs. Run under an X server with room for a 1280x720 window:
#   xvfb-run -a -s "-screen 0 1920x1080x24" bash tools/desktop_runs.sh OUTDIR
# Each run ends by itself (--seconds) and writes its state; the checks read those states. Exits non-zero
# when a check fails.
set -u
out=${1:?usage: desktop_runs.sh OUTDIR}
mkdir -p "$out"
fail=0

# starts the game in the background: start NAME SECONDS [options]
start() {
  local name=$1 seconds=$2; shift 2
  rm -rf "$out/$name-data"
  dotnet run --project src/Panko -c Release --no-build -- --data "$out/$name-data" --seed 1 \
    --seconds "$seconds" --state "$out/$name.json" "$@" > "$out/$name.log" 2>&1 &
  pid=$!
  win=""
  for _ in $(seq 150); do
    win=$(xdotool search --name '^Panko$' 2>/dev/null | head -1)
    [ -n "$win" ] && break
    sleep 0.2
  done
  [ -n "$win" ] || { echo "FAIL $name: no window"; fail=1; }
}

# check NAME PYTHON-EXPRESSION-ON-s DESCRIPTION
check() {
  if python3 -c "import json,sys; s=json.load(open('$out/$1.json')); sys.exit(0 if ($2) else 1)" 2>/dev/null; then
    echo "ok   $1: $3"
  else
    echo "FAIL $1: $3"; fail=1
    [ -f "$out/$1.json" ] && python3 -c "import json; s=json.load(open('$out/$1.json')); print({k: s.get(k) for k in ('scene','time_scale','desktop')})"
  fi
}

# quick presses: a click whose press and release arrive together, a Space tap and an Escape tap of a few ms
start taps 26
sleep 5
xdotool mousemove --window "$win" 1050 305 mousedown 1 mouseup 1
sleep 3
xdotool keydown space sleep 0.006 keyup space
sleep 5
xdotool keydown Escape sleep 0.006 keyup Escape
wait $pid
check taps "s['scene'] == 'level001'" "a zero-length click on PLAY and a 6 ms Space tap reach level 1"
check taps "s['desktop']['paused'] and s['time_scale'] == 0" "a 6 ms Escape tap pauses the level"
check taps "not s['desktop']['touch_controls_shown']" "the touch controls stay hidden after mouse clicks"

# the menus by keyboard alone: Down shows the focus on PLAY, Enter opens the list, Right shows the focus on
# level 1's card, Enter starts it; in the level Escape pauses and the arrows then move the panel's focus
start keys 28
sleep 5
xdotool key Down; sleep 0.3; xdotool key Return
sleep 3
xdotool key Right; sleep 0.3; xdotool key Return
sleep 5
xdotool key Escape; sleep 0.5; xdotool key Down
wait $pid
check keys "s['scene'] == 'level001' and s['desktop']['paused']" "keyboard alone: title, level list, level 1, pause"
check keys "(s['desktop']['focused'] or '').endswith('continue_btn')" "the pause panel's focus is on RESUME"

# a window made square while the title shows: the title's buttons are laid out for it and take clicks there
start resize 14
sleep 5
xdotool windowsize "$win" 720 720
sleep 1.5
# PLAY in a 720x720 window: the canvas is 1280 units square at 0.5625 px per unit
xdotool mousemove --window "$win" 590 329 click 1
wait $pid
check resize "s['desktop']['window'] == [720, 720]" "the window took its new shape"
check resize "s['desktop']['menu']['levelky_ukazane']" "PLAY takes a click at its place in the square window"

exit $fail
