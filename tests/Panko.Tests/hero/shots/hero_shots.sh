#!/usr/bin/env bash
# Screenshots of the hero in level001 doing each of its moves, facing both ways, under Xvfb.
# usage: hero_shots.sh OUTDIR   (run from the repository root)
set -euo pipefail
out=${1:-/tmp/hero_shots}
mkdir -p "$out"
dotnet build src/Panko -c Release -v q -nologo > /dev/null
run() { # name frames input-lines...
  local name=$1 frames=$2; shift 2
  printf '%s\n' "$@" > "$out/$name.input"
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project src/Panko -c Release -- \
    --seed 1 --scene level001 --input "$out/$name.input" --screenshot "$out/$name.png" --frames "$frames" > /dev/null 2>&1 || true
  [ -f "$out/$name.png" ] && echo "$out/$name.png"
}
# the level starts near its left border, so left-facing shots first walk right a little
# game time runs 1.8x real time: frame f is about f / 60 * 1.8 game seconds
run standing        150 "# nothing pressed"
run walk_right      175 "3.0 down Right" "9.0 up Right"
run walk_left      250 "3.0 down Right" "6.0 up Right" "6.0 down Left" "10 up Left"
run jump_right      140 "3.0 down Right" "3.9 down Up" "4.0 up Up" "9.0 up Right"
run jump_left      255 "3.0 down Right" "6.0 up Right" "6.0 down Left" "7.3 down Up" "7.4 up Up" "10 up Left"
run crouched_right  200 "3.0 down Down" "3.1 up Down"
run crouched_left  300 "3.0 down Right" "5.5 up Right" "5.5 down Left" "6.1 up Left" "6.4 down Down" "6.5 up Down"
run crawl_right     300 "3.0 down Down" "3.1 up Down" "6.5 down Right" "12 up Right"
run crawl_left     370 "3.0 down Right" "5.5 up Right" "5.5 down Left" "6.1 up Left" "6.4 down Down" "6.5 up Down" "9.5 down Left" "14 up Left"
# the contact sheet of the twelve looks
xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project src/Panko -c Release -- --scene hero_looks --screenshot "$out/looks.png" --frames 60 > /dev/null 2>&1 || true
[ -f "$out/looks.png" ] && echo "$out/looks.png"
