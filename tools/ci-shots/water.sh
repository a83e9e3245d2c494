# Water as a player sees it: the pool with its floating crates below the plank, a hero drowned in the flood, and
# the water test ground whole.
game --scene level_voda_bazen --screenshot "$shots/water_pool.png" --frames 240
game --scene level_voda_utopeny --screenshot "$shots/water_drowned.png" --frames 35
game --scene level_voda --overview "$shots/overview_level_voda.png"
python3 tools/check_png.py "$shots/water_pool.png" "$shots/water_drowned.png" "$shots/overview_level_voda.png"
