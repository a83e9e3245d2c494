# The pogo levels: each whole level drawn at once, and each ridden along its route (27 up its planks, 28 over the flood).
for l in level027 level028; do
    game --scene $l --overview "$shots/${l}_overview.png"
    python3 tools/check_png.py "$shots/${l}_overview.png"
done
game --scene level027 --bot --screenshot "$shots/level027_riding.png" --frames 560
game --scene level028 --bot --screenshot "$shots/level028_riding.png" --frames 700
python3 tools/check_png.py "$shots/level027_riding.png" "$shots/level028_riding.png"
