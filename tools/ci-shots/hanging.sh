# The hero hanging from the injury ground's bar, as a player sees it.
game --scene level_zranenia_vysi --screenshot "$shots/hero_hanging.png" --frames 600
python3 tools/check_png.py "$shots/hero_hanging.png"
