# The desktop: level 1 as a mouse player first sees it (no touch controls), the options with their new
# settings, the keys panel, the keyboard's focus on a level card, the title at 4:3, 1:1 and 21:9; then the
# windowed runs driven by real X events (tools/desktop_runs.sh).
game --scene level001 --screenshot "$shots/desktop_level001_start.png" --frames 90 >/dev/null 2>&1
printf '3.5 tap 1050 495\n' > "$shots/desktop_options.txt"
game --input "$shots/desktop_options.txt" --screenshot "$shots/desktop_options.png" --frames 400 >/dev/null 2>&1
printf '3.5 tap 1050 495\n5.0 tap 855 440\n' > "$shots/desktop_keys.txt"
game --input "$shots/desktop_keys.txt" --screenshot "$shots/desktop_keys.png" --frames 420 >/dev/null 2>&1
printf '3.5 tap 1050 305\n6.0 down Right\n6.05 up Right\n' > "$shots/desktop_focus.txt"
game --input "$shots/desktop_focus.txt" --screenshot "$shots/desktop_focus_card.png" --frames 420 >/dev/null 2>&1
wide() { xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --project src/Panko -c Release --no-build -- --data "$shots/data" --seed 1 "$@"; }
for shape in 960x720:4x3 720x720:1x1 1680x720:21x9; do
  wide --window "${shape%%:*}" --screenshot "$shots/desktop_title_${shape##*:}.png" --frames 220 >/dev/null 2>&1
done
python3 tools/check_png.py "$shots"/desktop_*.png
xvfb-run -a -s "-screen 0 1920x1080x24" bash tools/desktop_runs.sh "$shots/desktop_runs"
