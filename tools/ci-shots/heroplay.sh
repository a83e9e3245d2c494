# The injury HUD: both legs and a hand lost, the torso hurt (the heart part empty), the notice with its restart.
game --scene level_zranenia_bez_noh --screenshot "$shots/hero_injury_hud.png" --frames 600
python3 tools/check_png.py "$shots/hero_injury_hud.png"
# A hero hanging from a bar with both hands on it (the grips sit at the bar's centre).
game --scene level_zranenia_vysi --screenshot "$shots/hero_hands_on_bar.png" --frames 450
python3 tools/check_png.py "$shots/hero_hands_on_bar.png"
