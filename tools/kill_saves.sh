#!/usr/bin/env bash
# The kill test: the game's save is killed at a random moment KILLS times (50 by default). After every kill
# a headless start of the game must load the progress of the last finished save or of the one that was cut
# off, nothing may be set aside as damaged, and no temporary file may be left in the data folder.
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-50}
dir=$(mktemp -d /tmp/panko-kill.XXXXXX)
trap 'rm -rf "$dir"' EXIT
dotnet build tools/SaveLoop -c Release -v q -nologo >/dev/null
loop=tools/SaveLoop/bin/Release/net10.0/SaveLoop.dll
game=src/Panko/bin/Release/net10.0/Panko.dll
data="$dir/data"
during=0
for i in $(seq 1 "$kills"); do
  out="$dir/out.txt"
  : > "$out"
  dotnet "$loop" "$data" $(( i * 1000 )) > "$out" &
  pid=$!
  for _ in $(seq 1 600); do grep -q '^ready' "$out" && break; sleep 0.05; done
  grep -q '^ready' "$out" || { echo "kill $i: the save loop did not start"; kill -9 "$pid"; exit 1; }
  sleep "0.$(printf '%03d' $(( RANDOM % 400 )))"
  kill -9 "$pid"
  wait "$pid" 2>/dev/null || true
  last=$(grep '^saved ' "$out" | tail -n 1 | cut -d' ' -f2 || true)
  if [ -z "$last" ]; then last=$(( i * 1000 - 1 )); fi
  ls -A "$data" | grep -q '\.tmp-' && during=$(( during + 1 ))
  dotnet "$game" --headless --data "$data" --seconds 1.5 --state "$dir/state.json" > "$dir/game.txt" 2>&1 \
    || { echo "kill $i: the game did not start"; cat "$dir/game.txt"; exit 1; }
  python3 - "$dir/state.json" "$last" "$i" <<'PY'
import json, sys
state, last, i = json.load(open(sys.argv[1]))["_menu"], int(sys.argv[2]), sys.argv[3]
found = state["pole_score"][0] + 20000 * state["pole_score"][1]
previous = int(i) * 1000 - 1
# the last save that returned, or the one cut off after it; before any save of this round, the last
# round's final state (unknown here, but below this round's numbers) or nothing at all
ok = found in (last, last + 1) or (last == previous and found < previous + 2)
if not ok or state["levelka"] != (1 + found % 60 if found else state["levelka"]):
    sys.exit(f"kill {i}: the start loaded save {found} (levelka {state['levelka']}), the last finished save was {last}")
PY
  if ls -A "$data" | grep -E '\.tmp-|\.damaged-' >/dev/null; then
    echo "kill $i: left in the data folder:"; ls -A "$data"; exit 1
  fi
done
echo "kill test: $kills kills ($during left a temporary file), every start loaded the progress, nothing left behind"
