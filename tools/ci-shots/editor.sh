# The level editor as a level maker sees it: the palette open, a turned selection with its tool icons, the
# property panel of a hinge and of a slider, and the save and load menus with their lists.
# Each picture starts from an empty stage: the editor reopens its autosave, which the run before left.
ed_script() { printf '%s\n' "$@" > "$shots/editor_input.txt"; }
ed_shot() {
  rm -f "$shots/data/levelky/last_stand_here.json"
  game --scene level_editor --input "$shots/editor_input.txt" --screenshot "$shots/$1" --frames "$2"
  python3 tools/check_png.py "$shots/$1"
}
# the editor: camera at (10, 3), size 7 (51.4 canvas units a unit); a new object comes at the middle, its rotate
# icon just outside the top-left corner; tab headers along the bottom (fifteen share the row, 83 canvas units apiece: blocks at x 142, joints at 475; a new tab moves them);
# an open tab's templates sit at y 638, one every 143 from x 89
ed_script "3.0 tap 142 700"
ed_shot editor_palette.png 220
ed_script "3.0 tap 142 700" "3.6 tap 517 638" "4.2 tap 142 536" \
  "5.0 touch down 0 599 319" "5.1 touch move 0 620 300" "5.2 touch move 0 660 300" "5.3 touch move 0 690 330" "5.4 touch up 0 700 350"
ed_shot editor_rotated.png 260
ed_script "3.0 tap 475 700" "3.6 tap 89 638" "4.2 tap 475 536" "5.0 tap 1218 176"
ed_shot editor_hinge_panel.png 260
ed_script "3.0 tap 475 700" "3.6 tap 232 638" "4.2 tap 475 536" "5.0 tap 1218 176"
ed_shot editor_slider_panel.png 260
ed_script "3.0 tap 806 38"
ed_shot editor_save_menu.png 200
ed_script "3.0 tap 910 38"
ed_shot editor_load_menu.png 200
