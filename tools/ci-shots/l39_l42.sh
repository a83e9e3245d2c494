# The guns and the cannon-and-explosives campaign levels: each whole level drawn at once, and each played along its
# route: on the ledge over the glass cannon's line, and hopping the wall that took the cannon's second ball.
for l in level039 level042; do
    game --scene $l --overview "$shots/${l}_overview.png"
    python3 tools/check_png.py "$shots/${l}_overview.png"
done
game --scene level039 --bot --screenshot "$shots/level039_ledge.png" --frames 700
game --scene level042 --bot --screenshot "$shots/level042_wall.png" --frames 620
python3 tools/check_png.py "$shots/level039_ledge.png" "$shots/level042_wall.png"
