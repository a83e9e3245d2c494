# The hero on each vehicle as a player sees it: seated, on the move, and thrown off.
game --scene level_vozidla_bike --screenshot "$shots/vehicle_bike_seated.png" --frames 240
game --scene level_vozidla_bike --input tools/ci-shots/vehicles/ride_bike.input --screenshot "$shots/vehicle_bike_riding.png" --frames 110
game --scene level_vozidla_bike --input tools/ci-shots/vehicles/throw_bike.input --screenshot "$shots/vehicle_bike_thrown.png" --frames 110
game --scene level_vozidla_cart --input tools/ci-shots/vehicles/ride_cart.input --screenshot "$shots/vehicle_cart_riding.png" --frames 72
game --scene level_vozidla_segway --input tools/ci-shots/vehicles/ride_segway.input --screenshot "$shots/vehicle_segway_riding.png" --frames 80
game --scene level_vozidla_pogo --input tools/ci-shots/vehicles/bounce_pogo.input --screenshot "$shots/vehicle_pogo_bounce.png" --frames 100
game --scene level_vozidla_rozbity --screenshot "$shots/vehicle_cart_broken.png" --frames 200
python3 tools/check_png.py "$shots/vehicle_cart_broken.png"
game --scene level_vozidla_vozik --screenshot "$shots/vehicle_wagon.png" --frames 160
python3 tools/check_png.py "$shots/vehicle_segway_riding.png" "$shots/vehicle_pogo_bounce.png" "$shots/vehicle_wagon.png"
python3 tools/check_png.py "$shots/vehicle_bike_seated.png" "$shots/vehicle_bike_riding.png" "$shots/vehicle_bike_thrown.png" "$shots/vehicle_cart_riding.png"
