# The water campaign levels: each whole level drawn at once, and three of them played along their routes: on the
# first pond's crates, climbing ahead of the flood, and riding the first fan.
for l in level045 level046 level047 level048 level049; do
    game --scene $l --overview "$shots/${l}_overview.png"
    python3 tools/check_png.py "$shots/${l}_overview.png"
done
game --scene level045 --bot --screenshot "$shots/level045_rafts.png" --frames 200
game --scene level046 --bot --screenshot "$shots/level046_flood.png" --frames 1000
game --scene level047 --bot --screenshot "$shots/level047_fan.png" --frames 320
python3 tools/check_png.py "$shots/level045_rafts.png" "$shots/level046_flood.png" "$shots/level047_fan.png"
