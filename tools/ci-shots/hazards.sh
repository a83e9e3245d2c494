# The lethal hazards as a player sees them: a hero impaled on spikes, one caught in a bear trap, one sawn with the spray flying.
game --scene level_pasce_napichnuty --screenshot "$shots/hazard_impaled.png" --frames 200
game --scene level_pasce_chyteny --screenshot "$shots/hazard_trapped.png" --frames 130
game --scene level_pasce_rozrezany --screenshot "$shots/hazard_sawn.png" --frames 100
python3 tools/check_png.py "$shots/hazard_impaled.png" "$shots/hazard_trapped.png" "$shots/hazard_sawn.png"
