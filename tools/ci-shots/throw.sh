# The thrown axe and the exploding arrow as a player sees them: in level 41 the axe shaking over the hero as he walks
# under it, then, on the crawl, a fire arrow and the second axe flying over him; an exploding arrow bursting in the
# ground behind the hero on the projectiles ground; and that ground whole, its route along the deck to the far goal.
game --scene level041 --bot --screenshot "$shots/level041_axe_shaking.png" --frames 1730
game --scene level041 --bot --screenshot "$shots/level041_crawl_under_fire.png" --frames 1930
game --scene level_strely_vybusny --screenshot "$shots/strely_exploding_arrow.png" --frames 142
game --scene level_strely --overview "$shots/overview_level_strely.png"
python3 tools/check_png.py "$shots/level041_axe_shaking.png" "$shots/level041_crawl_under_fire.png" \
  "$shots/strely_exploding_arrow.png" "$shots/overview_level_strely.png"
