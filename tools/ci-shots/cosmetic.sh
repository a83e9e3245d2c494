# Frames and masks: stretched menu buttons, the pause button's shape, world frames at x1, x2 and x3 (and
# turned), pictures inside and outside a round mask; then a level's HUD with its pause button.
game --scene ukazka_kozmetika --screenshot "$shots/cosmetic_frames_masks.png" --frames 60
game --scene level001 --screenshot "$shots/cosmetic_pause_button.png" --frames 120
python3 tools/check_png.py "$shots/cosmetic_frames_masks.png" "$shots/cosmetic_pause_button.png"
