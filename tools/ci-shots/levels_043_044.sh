# The balloon ride past the blowguns and the mines by the water, each whole, and the ride seen in flight.
for n in 043 044; do
  game --scene "level$n" --overview "$shots/overview_level$n.png"
  python3 tools/check_png.py "$shots/overview_level$n.png"
done
game --scene level043 --bot --screenshot "$shots/level043_balloon_ride.png" --frames 660
game --scene level044 --bot --screenshot "$shots/level044_swim.png" --frames 200
python3 tools/check_png.py "$shots/level043_balloon_ride.png" "$shots/level044_swim.png"
