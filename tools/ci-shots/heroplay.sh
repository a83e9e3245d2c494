# The injury HUD: both legs and a hand lost, the torso hurt (the heart part empty), the notice with its restart.
game --scene level_zranenia_bez_noh --screenshot "$shots/hero_injury_hud.png" --frames 600
python3 tools/check_png.py "$shots/hero_injury_hud.png"
