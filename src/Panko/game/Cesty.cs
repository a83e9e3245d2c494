namespace Panko.game;

/// <summary>
/// The names and paths by which components find the objects the content builds: each spelled once here, used by
/// the builder and by every finder. A path "a/b" finds the active object "b" whose parent is "a", at any depth;
/// a constant named after a path spells it with underscores ("Canvas/ovladanie" is <c>canvas_ovladanie</c>).
/// </summary>
public static class Cesty
{
    /// <summary>What every scene with a canvas has.</summary>
    public static class scena
    {
        public const string canvas = "Canvas";                             // the scene's UI canvas
        public const string gramec = "gramec";                             // a sound player; its children are sources named after their clips
        public const string canvas_gramec = canvas + "/" + gramec;         // the scene's sound player
        public const string canvas_zakrytie = "Canvas_zakrytie";           // the canvas of the cover, drawn above everything
        public const string zakrytie = "zakrytie";                         // the full-screen black cover that fades a scene in and out
        public const string options_menu = "options_menu";                 // the options panel (the pause panel in a level)
        public const string options_pozadie = "options_pozadie";           // the options panel's dimming backdrop
        public const string textik = "textik";                             // the caption of the controls switch
        public const string text = "text";                                 // a button's caption
        public const string bar = "bar";                                   // the intermediate scene's progress bar
        public const string canvas_bar = canvas + "/" + bar;
    }

    /// <summary>A level scene: markers, HUD, panels.</summary>
    public static class level
    {
        public const string panko_vzor = "panko_vzor";                     // the hero's spawn marker
        public const string bordel = "bordel";                             // the parent of everything spawned or torn off at run time
        public const string border_left = "border_left";                   // the camera's left limit
        public const string border_right = "border_right";                 // the camera's right limit
        public const string editacia = "editacia";                         // the stage: parent of every object placed from a level's records
        public const string canvas_pozadie = "Canvas_pozadie";             // the holder of the three background pictures, under the main camera
        /// <summary>Background picture n (1..3) under <see cref="canvas_pozadie"/>.</summary>
        public static string pozadie(int n) => "pozadie0" + n;
        public const string hovering_star = "hovering_star";               // a star's floating look
        public const string time_txt = "time_txt";                         // the play-time label
        public const string canvas_time_txt = scena.canvas + "/" + time_txt;
        public const string level_txt = "level_txt";                       // the level-number label
        public const string canvas_level_txt = scena.canvas + "/" + level_txt;
        public const string zivoty_txt = "zivoty_txt";                     // the lives label
        public const string canvas_zivoty_txt = scena.canvas + "/" + zivoty_txt;
        public const string editor_btn = "editor_btn";                     // back to the editor, in a test level only (optional)
        public const string canvas_editor_btn = scena.canvas + "/" + editor_btn;
        public const string failed = "failed";                             // the failed panel
        public const string canvas_failed = scena.canvas + "/" + failed;
        public const string buttons = "buttons";                           // the buttons of the failed and completion panels
        public const string skip_btn = "skip_btn";                         // the failed panel's skip-level button
        public const string next_btn = "next_btn";                         // the well-done panel's button to the next level
        public const string buttons_skip_btn = buttons + "/" + skip_btn;
        public const string well_done = "well_done";                       // the completion panel, a child of the canvas
        public const string hviezdicky = "hviezdicky";                     // the HUD's star counter
        public const string canvas_hviezdicky = scena.canvas + "/" + hviezdicky;
        public const string h1 = "h1";                                     // the counter's slots of the first, second and third star
        public const string h2 = "h2";
        public const string h3 = "h3";
        public const string particles = "particles";                       // a slot's burst, where a collected star flies
        public const string h1_particles = h1 + "/" + particles;
        public const string h2_particles = h2 + "/" + particles;
        public const string h3_particles = h3 + "/" + particles;
        // the injury HUD: the heart's emptied share over the lives label, the body figure, the stuck notice
        public const string srdce_prazdne = "srdce_prazdne";
        public const string zranenia = "zranenia";
        public const string canvas_zranenia = scena.canvas + "/" + zranenia;
        public const string uviaznuty = "uviaznuty";
        public const string canvas_uviaznuty = scena.canvas + "/" + uviaznuty;
    }

    /// <summary>The completion panel "Canvas/well_done".</summary>
    public static class dokoncenie
    {
        public const string napis_txt = "napis_txt";                       // the heading, by the stars collected
        public const string time_txt = "time_txt";                         // the time bonus
        public const string score_txt = "score_txt";                       // the score
        public const string hviezdy = "hviezdy";                           // the three big stars
        public const string hviezda01 = "hviezda01";
        public const string hviezda02 = "hviezda02";
        public const string hviezda03 = "hviezda03";
        public const string hviezdy_hviezda01 = hviezdy + "/" + hviezda01;
        public const string hviezdy_hviezda02 = hviezdy + "/" + hviezda02;
        public const string hviezdy_hviezda03 = hviezdy + "/" + hviezda03;
        public const string particles_peniaze = "particles_peniaze";       // the coin burst under the score
    }

    /// <summary>The touch panel "Canvas/ovladanie".</summary>
    public static class ovladanie
    {
        public const string meno = "ovladanie";                            // the panel with both layouts
        public const string canvas_ovladanie = scena.canvas + "/" + meno;
        public const string btn01 = "btn01";                               // layout 1: the floating stick's area
        public const string btn02 = "btn02";                               // layout 1: the jump pad's area
        public const string kruh01 = "kruh01";                             // the stick's ring
        public const string kruh02 = "kruh02";                             // the jump pad's ring
        public const string stred01 = "stred01";                           // the stick's knob
        public const string stred02 = "stred02";                           // the jump pad's knob
        public const string btn01_kruh01 = btn01 + "/" + kruh01;
        public const string btn02_kruh02 = btn02 + "/" + kruh02;
        public const string btn01_kruh01_stred01 = btn01_kruh01 + "/" + stred01;
        public const string btn02_kruh02_stred02 = btn02_kruh02 + "/" + stred02;
        public const string left_btn = "left_btn";                         // layout 2: the four buttons
        public const string right_btn = "right_btn";
        public const string jump_btn = "jump_btn";
        public const string pose_btn = "pose_btn";
        public const string obr = "obr";                                   // the pose button's arrow, turned by the pose
        public const string pose_btn_obr = pose_btn + "/" + obr;
    }

    /// <summary>The main menu.</summary>
    public static class menu
    {
        public const string kancel02_target = "kancel02_target";           // what the menu's camera frames
        public const string titulok = "titulok";                           // the title
        public const string play_btn = "play_btn";                         // the four title buttons
        public const string editor_btn = "editor_btn";
        public const string options_btn = "options_btn";
        public const string how_btn = "how_btn";
        public const string levelky = "levelky";                           // the level list panel
        public const string canvas_levelky = scena.canvas + "/" + levelky;
        public const string total_score = "total_score";                   // the level list's totals and lives
        public const string total_stars = "total_stars";
        public const string zivoty_txt = "zivoty_txt";
        public const string levelky_total_score = levelky + "/" + total_score;
        public const string levelky_total_stars = levelky + "/" + total_stars;
        public const string levelky_zivoty_txt = levelky + "/" + zivoty_txt;
        public const string levs = "levs";                                 // the paged view of the level buttons
        public const string canvas_levelky_levs = canvas_levelky + "/" + levs;
        public const string lev_btns = "lev_btns";                         // the level buttons, named "lev" + three digits
        public const string levs_lev_btns = levs + "/" + lev_btns;
        public const string lev = "lev";                                   // the start of a level button's name
        public const string hviezdy = "hviezdy";                           // a level button's stars
        public const string hviezdy_hviezda01 = hviezdy + "/" + dokoncenie.hviezda01;
        public const string hviezdy_hviezda02 = hviezdy + "/" + dokoncenie.hviezda02;
        public const string hviezdy_hviezda03 = hviezdy + "/" + dokoncenie.hviezda03;
        public const string zamok = "zamok";                               // a level button's lock
        public const string hero_btn = "hero_btn";                         // the level list's way to hero choice
        public const string canvas_levelky_hero_btn = canvas_levelky + "/" + hero_btn;
        public const string sipka01 = "sipka01";                           // the hero button's arrow: a new hero is unlocked
        public const string hero_menu = "hero_menu";                       // the hero choice panel
        public const string canvas_hero_menu = scena.canvas + "/" + hero_menu;
        public const string left_btn = "left_btn";                         // hero choice's browse arrows
        public const string right_btn = "right_btn";
        public const string hero_menu_left_btn = hero_menu + "/" + left_btn;
        public const string hero_menu_right_btn = hero_menu + "/" + right_btn;
        public const string total_stars2 = "total_stars2";                 // hero choice's star total
        public const string hero_menu_total_stars2 = hero_menu + "/" + total_stars2;
        public const string hero_name = "hero_name";                       // the chosen look's name
        public const string hrdina = "hrdina";                             // the start of a look's icon name, then its number
        public const string ram = "ram";                                   // the frame round the chosen look's icon
        public const string choose_btn = "choose_btn";                     // choose the look
        public const string you_need = "you_need";                         // the look is still locked
        public const string how_menu = "how_menu";                         // the help panel
        public const string how_pozadie = "how_pozadie";                   // its dimming backdrop
        public const string ovl1 = "ovl1";                                 // the help text for the joystick layout
        public const string ovl2 = "ovl2";                                 // the help text for the buttons layout
        public const string cheat_menu = "cheat_menu";                     // the hidden menu
        public const string canvas_cheat_menu = scena.canvas + "/" + cheat_menu;
        public const string canvas_restore = "Canvas_restore";             // the consent panel's canvas
        public const string gdpr_menu = "gdpr_menu";                       // the consent panel
        public const string canvas_restore_gdpr_menu = canvas_restore + "/" + gdpr_menu;
        public const string policy_btn = "policy_btn";                     // the consent panel's button to the privacy page
    }

    /// <summary>The hero "panko".</summary>
    public static class hrdina
    {
        public const string panko = "panko";                               // the hero's template and its container in a scene
        public const string ragdoll_panko = "ragdoll_panko";               // the root body, carrying the movement controller
        public const string panko_ragdoll_panko = panko + "/" + ragdoll_panko;
        public const string animacia_panko = "animacia_panko";             // the animation skeleton the body follows
        public const string udy = "udy";                                   // where torn-off parts go, under the container
        public const string guts_v_pankovi = "guts_v_pankovi";             // where guts go when a thigh is torn
        public const string cupacik = "cupacik";                           // the crouch body at the knees
        public const string front_hand_joint = "front_hand_joint";         // the hands' grips on a grab bar
        public const string back_hand_joint = "back_hand_joint";

        // the fourteen body parts (and their bones in the skeleton)
        public const string torso = "torso";
        public const string head = "head";
        public const string front_arm_upper = "front_arm_upper";
        public const string front_arm_lower = "front_arm_lower";
        public const string front_hand = "front_hand";
        public const string back_arm_upper = "back_arm_upper";
        public const string back_arm_lower = "back_arm_lower";
        public const string back_hand = "back_hand";
        public const string front_leg_upper = "front_leg_upper";
        public const string front_leg_lower = "front_leg_lower";
        public const string front_foot_r = "front_foot_r";
        public const string back_leg_upper = "back_leg_upper";
        public const string back_leg_lower = "back_leg_lower";
        public const string back_foot_r = "back_foot_r";

        public const string ragdoll_panko_head = ragdoll_panko + "/" + head;            // what cameras follow
        public const string panko_ragdoll_panko_head = panko_ragdoll_panko + "/" + head;
        public const string ragdoll_panko_front_foot_r = ragdoll_panko + "/" + front_foot_r;
        public const string ragdoll_panko_back_foot_r = ragdoll_panko + "/" + back_foot_r;
        public const string head_gramec = head + "/" + scena.gramec;                   // the hero's own sound player
        public const string neck = "neck";                                 // the torso's neck sprite
        public const string head_oko = "head_oko";                         // the start of an eye's name, then the look's two digits
        public const string zrenicka = "zrenicka";                         // an eye's pupil
        // the blood objects on the parts, off until a tear switches them on (where each sits: PankoGore.BloodAt)
        public const string krv = "krv";                                   // at the part's own joint
        public const string krv_torso = "krv_torso";                       // an upper limb's end at the torso
        public const string krv_arm = "krv_arm";                           // at an arm joint (elbow or shoulder)
        public const string krv_hand = "krv_hand";                         // a forearm's end at the wrist
        public const string krv_leg = "krv_leg";                           // at a leg joint (knee or hip)
        public const string krv_foot = "krv_foot";                         // a shin's end at the ankle
        public const string krv_neck = "krv_neck";                         // the torso's neck
        public const string krv01 = "krv01";                               // the torso's neck, a second splat
        public const string krv02 = "krv02";                               // the torso's shoulder
        public const string krv03 = "krv03";                               // the torso's shoulder, a second splat
        public const string krv04 = "krv04";                               // the torso's hip
        public const string guts = "guts";                                 // the guts in the front thigh
        public const string crevo_breakable_suc = "crevo_breakable_suc";   // the gut piece that tears out
        public const string guts_crevo_breakable_suc = guts + "/" + crevo_breakable_suc;
    }
    /// <summary>Level machinery: elevators, pistons, rotors, the roller, and the crush points on the hero.</summary>
    public static class stroje
    {
        public const string gramec = scena.gramec;                          // a machine's own sound player
        public const string elevator_start = "elevator_start";
        public const string elevator_loop = "elevator_loop";
        public const string elevator_stop = "elevator_stop";
        public const string motor01 = "motor01";                           // the roller's motor
        public const string gramec_elevator_start = gramec + "/" + elevator_start;
        public const string gramec_motor01 = gramec + "/" + motor01;
        public const string detektor = "detektor";                         // an elevator's rider detector
        public const string zastavovac_vytahu = "zastavovac_vytahu";       // an elevator's stopper: it knocks at it
        public const string zastavovac = "zastavovac";                     // a crusher part's stopper
        public const string rychlost_valec = "rychlost_valec";             // a roller's speed zone
        public const string koleso = "koleso";                             // part of every vehicle wheel's name
        public const string detektor_drtenia1 = "detektor_drtenia1";       // the torso's crush points
        public const string detektor_drtenia2 = "detektor_drtenia2";
        public const string piest = "piest";                               // the tag of pistons and crushers
        public const string poda = "poda";                                 // the tag of ground and what can be stood on
    }
    /// <summary>The vehicles' own objects, found under a vehicle's root or its frame.</summary>
    public static class vozidlo
    {
        public const string kostra = "kostra";                             // the frame (a rigid body)
        public const string pedale = "pedale";                             // the pedal body
        public const string koleso01 = "koleso01";                         // the front wheel (bike, cart)
        public const string koleso02 = "koleso02";                         // the wheel whose speed is capped; the pogo's spring foot
        public const string front_riaditko_joint = "front_riaditko_joint"; // grips on the frame: front and back hand
        public const string back_riaditko_joint = "back_riaditko_joint";
        public const string sedatko_joint = "sedatko_joint";               // the seat grip (torso)
        public const string front_pedal_joint = "front_pedal_joint";       // the pedal grips (front and back foot)
        public const string back_pedal_joint = "back_pedal_joint";
        public const string sipka = "sipka/sipka01";                       // the arrow over the frame
        public const string press_space = "sipka/sipka01/press_space";     // the hint under the arrow
        public const string front_pedal_bod = "front_pedal/bod";           // the pedal points on the pedal body
        public const string back_pedal_bod = "back_pedal/bod";
        public const string gramec_bike = "gramec/bike";                   // the running sound's source on the frame
        public const string ragdoll_bike_collider = "ragdoll_bike/ragdoll_bike_collider"; // the touch zone under the frame
        public const string kostra_gramec = "kostra/gramec";               // the segway's and pogo's sound player
        public const string pogo01 = "pogo01";                             // the pogo's root object
        public const string pogo01_koleso02 = pogo01 + "/" + koleso02;     // the pogo's foot, as one-way platforms find it
        public const string tag_bike = "bike";                             // the tag of a vehicle's root
    }
    /// <summary>The level editor's scene: stage, selection, tools, palette, panels and menus.</summary>
    public static class editor
    {
        public const string scena = "level_editor";
        public const string hero = "hero";                                 // the hero placeholder, a child of the stage
        public const string editacia_hero = level.editacia + "/" + hero;
        public const string transformator = "transformator";               // objects picked while the pointer is down
        public const string obdlznik2 = "obdlznik2";                       // the selection frame
        public const string obdlznik = "obdlznik";                         // the selection rectangle
        public const string roh1 = "roh1", roh3 = "roh3", edge_left = "edge_left", edge_right = "edge_right";
        public const string ikony = "ikony";                               // the home of the shared tool icons
        public const string ikona_move = "ikona_move";
        public const string ikony_ikona_move = ikony + "/" + ikona_move;
        public const string ikona_rotate = "ikona_rotate", ikona_mirror = "ikona_mirror", ikona_delete = "ikona_delete";
        public const string ikona_copy = "ikona_copy", ikona_right = "ikona_right", ikona_left = "ikona_left";
        public const string normal_btn = "normal_btn", multiple_btn = "multiple_btn";
        public const string group_btn = "group_btn", ungroup_btn = "ungroup_btn";
        public const string copy_btn = "copy_btn", delete_btn = "delete_btn";
        public const string canvas_group_btn = scena_canvas + group_btn, canvas_ungroup_btn = scena_canvas + ungroup_btn;
        public const string canvas_copy_btn = scena_canvas + copy_btn, canvas_delete_btn = scena_canvas + delete_btn;
        public const string properties01 = "properties01";                 // the property panel
        public const string canvas_properties01 = scena_canvas + properties01;
        public const string menu = "menu";                                 // the palette: its tabs, and its camera
        public const string menu_camera = "menu_camera";
        public const string menu_menu_camera = menu + "/" + menu_camera;
        public const string close01 = "close01";                           // a tab header's close mark
        public const string zalozka = "zalozka";                           // the shelf behind a tab's templates
        public const string mreza = "mreza", zvisle = "zvisle", vodorovne = "vodorovne";
        public const string mreza_zvisle = mreza + "/" + zvisle, mreza_vodorovne = mreza + "/" + vodorovne;
        public const string save_menu = "save_menu", load_menu = "load_menu", background_menu = "background_menu";
        public const string save_pozadie = "save_pozadie", load_pozadie = "load_pozadie";
        public const string share_menu = "share_menu";                     // export, import and share codes
        public const string level_name_inputfield = "level_name_inputfield", description_inputfield = "description_inputfield";
        public const string riadok = "riadok";                             // a file list's row template
        public const string grid = "grid";
        public const string no_files = "no_files";
        public const string load_btn = "load_btn", save_level = "save_level";
        public const string info_load = "info_load";                       // the message strip
        public const string new_btn = "new_btn", otazka_new_level = "otazka_new_level";
        public const string docasny = "docasny";                           // the holder of copies being made
        public const string skalar = "skalar";
        const string scena_canvas = scena_canvas_meno + "/";
        const string scena_canvas_meno = "Canvas";
    }
}
