# Projectiles as a player sees them: arrows stuck in the hero's body, the minigun firing into a post, the cannon's smoke.
game --scene level_strely_sipy --screenshot "$shots/strely_arrows_in_body.png" --frames 240
game --scene level_strely_minigun --screenshot "$shots/strely_minigun.png" --frames 150
game --scene level_strely_delo --screenshot "$shots/strely_cannon.png" --frames 55
python3 tools/check_png.py "$shots/strely_arrows_in_body.png" "$shots/strely_minigun.png" "$shots/strely_cannon.png"
# the campaign levels that bring the launchers in, whole
for n in 035 036; do
  game --scene "level$n" --overview "$shots/overview_level$n.png"
  python3 tools/check_png.py "$shots/overview_level$n.png"
done
