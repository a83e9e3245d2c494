# the campaign levels of the machines and their pairings, whole: lifts, pistons, rotors, rollers and boulders, and
# the levels that put them together with the hazards
for n in 013 014 015 016 017 018 019 020 021 022; do
  game --scene "level$n" --overview "$shots/overview_level$n.png"
  python3 tools/check_png.py "$shots/overview_level$n.png"
done
