# Explosives as a player sees them: a barrel blowing up with its flash, flame, smoke and flying scrap, the hero
# carried off on the balloon's harpoon, and the explosives test ground whole.
game --scene level_vybuchy_vybuch --screenshot "$shots/explosion.png" --frames 72
game --scene level_vybuchy_balon --screenshot "$shots/balloon_ride.png" --frames 110
game --scene level_strely_balon --screenshot "$shots/balloon_ride_strely.png" --frames 140
game --scene level_vybuchy --overview "$shots/overview_level_vybuchy.png"
python3 tools/check_png.py "$shots/explosion.png" "$shots/balloon_ride.png" "$shots/balloon_ride_strely.png" "$shots/overview_level_vybuchy.png"
# the campaign levels that bring barrels, mines and glass in, whole
for n in 040 041; do
  game --scene "level$n" --overview "$shots/overview_level$n.png"
  python3 tools/check_png.py "$shots/overview_level$n.png"
done
