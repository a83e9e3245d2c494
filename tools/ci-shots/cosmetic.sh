# Frames and masks: stretched menu buttons, the pause button's shape, world frames at x1, x2 and x3 (and
# turned), pictures inside and outside a round mask; a level's HUD with its pause button; the pause panel
# (its bottom row clear of the rim); the level cards with no hero showing between them; level 1's climb
# resting on the ground; blood lying on the grass.
game --scene ukazka_kozmetika --screenshot "$shots/cosmetic_frames_masks.png" --frames 60
game --scene level001 --screenshot "$shots/cosmetic_pause_button.png" --frames 120
printf '4.0 down Escape\n4.1 up Escape\n' > "$shots/cosmetic_pause.txt"
game --scene level001 --input "$shots/cosmetic_pause.txt" --screenshot "$shots/cosmetic_pause_panel.png" --frames 420
printf '4.0 tap 1050 305\n' > "$shots/cosmetic_play.txt"
game --scene _menu --input "$shots/cosmetic_play.txt" --screenshot "$shots/cosmetic_level_cards.png" --frames 420
game --scene level001 --overview "$shots/cosmetic_level001_overview.png"
game --scene level_zranenia_rany --screenshot "$shots/cosmetic_blood_on_grass.png" --frames 300
python3 tools/check_png.py "$shots/cosmetic_frames_masks.png" "$shots/cosmetic_pause_button.png" "$shots/cosmetic_pause_panel.png" \
  "$shots/cosmetic_level_cards.png" "$shots/cosmetic_level001_overview.png" "$shots/cosmetic_blood_on_grass.png"
