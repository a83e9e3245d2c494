# The first vehicle levels: each whole level drawn at once, and the bike, bike and segway ridden along their routes.
for l in level023 level024 level025; do
    game --scene $l --overview "$shots/${l}_overview.png"
    python3 tools/check_png.py "$shots/${l}_overview.png"
done
game --scene level023 --bot --screenshot "$shots/level023_riding.png" --frames 250
game --scene level024 --bot --screenshot "$shots/level024_riding.png" --frames 330
game --scene level025 --bot --screenshot "$shots/level025_riding.png" --frames 200
python3 tools/check_png.py "$shots/level023_riding.png" "$shots/level024_riding.png" "$shots/level025_riding.png"
