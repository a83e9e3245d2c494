# The machine test ground: the staged crush as the crusher comes down, the machines running as the route
# passes the pendulum and the rotors, and the whole ground from above.
game --scene level_stroje_drtenie --screenshot "$shots/machines_crush.png" --frames 160
game --scene level_stroje --bot --screenshot "$shots/machines_running.png" --frames 720
game --scene level_stroje --overview "$shots/machines_overview.png"
python3 tools/check_png.py "$shots/machines_crush.png" "$shots/machines_running.png" "$shots/machines_overview.png"
