# The lethal hazards as a player sees them: a hero impaled on spikes, one caught in a bear trap, one sawn with the spray flying.
game --scene level_pasce_napichnuty --screenshot "$shots/hazard_impaled.png" --frames 200
game --scene level_pasce_chyteny --screenshot "$shots/hazard_trapped.png" --frames 130
game --scene level_pasce_rozrezany --screenshot "$shots/hazard_sawn.png" --frames 100
python3 tools/check_png.py "$shots/hazard_impaled.png" "$shots/hazard_trapped.png" "$shots/hazard_sawn.png"
# the campaign levels that bring the hazards in, whole
for n in 009 010 011 012; do
  game --scene "level$n" --overview "$shots/overview_level$n.png"
  python3 tools/check_png.py "$shots/overview_level$n.png"
done
