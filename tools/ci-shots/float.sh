# Floating and throwing as a player sees them: the hero jumping onto the first pond's free rafts, the wind arrows
# that show which way the throw-off zones push, and the last water level whole with its two rafts.
game --scene level045 --bot --screenshot "$shots/level045_rafts.png" --frames 235
game --scene level048 --screenshot "$shots/level048_gusts.png" --frames 200
game --scene level050 --overview "$shots/level050_overview.png"
python3 tools/check_png.py "$shots/level045_rafts.png" "$shots/level048_gusts.png" "$shots/level050_overview.png"
