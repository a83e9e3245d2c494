# The later vehicle levels: each whole level drawn at once; the bike across the piston bridges, the rider
# stepped off the cart by the slot, and the cart going down the long slope of the two-ride level.
for l in level032 level033 level034; do
    game --scene $l --overview "$shots/${l}_overview.png"
    python3 tools/check_png.py "$shots/${l}_overview.png"
done
game --scene level032 --bot --screenshot "$shots/level032_pistons.png" --frames 560
game --scene level033 --bot --screenshot "$shots/level033_slot.png" --frames 900
game --scene level034 --bot --screenshot "$shots/level034_cart.png" --frames 1300
python3 tools/check_png.py "$shots/level032_pistons.png" "$shots/level033_slot.png" "$shots/level034_cart.png"
