# The wagon, bike and segway levels: each whole level drawn at once, and each ridden along its route.
for l in level029 level030 level031; do
    game --scene $l --overview "$shots/${l}_overview.png"
    python3 tools/check_png.py "$shots/${l}_overview.png"
done
game --scene level029 --bot --screenshot "$shots/level029_riding.png" --frames 600
game --scene level030 --bot --screenshot "$shots/level030_riding.png" --frames 900
game --scene level031 --bot --screenshot "$shots/level031_riding.png" --frames 1150
python3 tools/check_png.py "$shots/level029_riding.png" "$shots/level030_riding.png" "$shots/level031_riding.png"
