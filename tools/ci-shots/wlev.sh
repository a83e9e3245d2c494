# Level 44 played along its route: the hero swimming the first pond from its sloping shore, the barrel pushed off
# the rim falling into the valley of mines, and the valley's mines blowing while the hero steps back.
game --scene level044 --bot --screenshot "$shots/level044_swim.png" --frames 230
game --scene level044 --bot --screenshot "$shots/level044_barrel_falls.png" --frames 480
game --scene level044 --bot --screenshot "$shots/level044_valley_blows.png" --frames 520
python3 tools/check_png.py "$shots/level044_swim.png" "$shots/level044_barrel_falls.png" "$shots/level044_valley_blows.png"
# Level 49's last pond before the goal, swum across.
game --scene level049 --bot --screenshot "$shots/level049_last_pond.png" --frames 1840
python3 tools/check_png.py "$shots/level049_last_pond.png"
