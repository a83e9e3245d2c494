# the campaign levels of the homing rockets and of the balloon rides, whole
for n in 037 038; do
  game --scene "level$n" --overview "$shots/overview_level$n.png"
  python3 tools/check_png.py "$shots/overview_level$n.png"
done
