using Panko.Platform;
using Panko.camera;
using Panko.content;
using Panko.content.hero;
using Panko.content.scenes;
using Panko.content.sounds;
using Panko.game;
using Panko.hero;

namespace Panko;

/// <summary>
/// Every static of the game that a run changes, put back to what a fresh process starts with, so tests,
/// benchmarks and the runner start each run alike. Statics that outlive a run on purpose (built art and
/// sounds, registries, hooks set while the content registers, tables) are listed in <see cref="KeptAcrossRuns"/>.
/// </summary>
/// <remarks>
/// Reset only assigns fields and touches no engine state, so it may run before or after <c>Engine.ResetAll()</c>
/// (which resets the engine's own statics). It leaves alone everything <c>GameContent.Register()</c> fills, so it
/// may also run on either side of that. The callers (GameFixture, the benchmarks, GameRunner.Start) use one order:
/// Engine.ResetAll where they reset the engine, then Reset, then GameContent.Register.
/// A new static field in the game gets a line here or an entry in the kept list: GameStaticsTests fails until it has one.
/// </remarks>
public static class GameStatics
{
    /// <summary>One static that Reset leaves alone, and why.</summary>
    public readonly record struct Kept(Type Owner, string Field, string Why);

    public static void Reset()
    {
        // progress, mirrored into the preference store
        _menu.levelka = 1;
        _menu.hrana_levelka = 0;
        _menu.typ = 1;
        _menu.pole_hviezdy = new int[_menu.dlzka_poli];
        _menu.pole_score = new int[_menu.dlzka_poli];
        _menu.score = 0;
        _menu.stars = 0;
        _menu.pocet_hviezd_na_hero = 30;
        _menu.pocet_failed = 0;
        _menu.scena_po_medziscene = null;
        _menu.hra_ulozena = false;
        _menu.ukaz_hned_levelky = false;
        _menu.zmena_decibelov_sound_fx = -4f;
        _menu.zmena_decibelov_music = 0f;
        _ovladanie.typ_ovladania = 2;
        player_prefs.music_volume = 0;
        player_prefs.sound_fx_volume = 0;

        // the outcome of the level run and its stars
        _game.well_done_vybehlo = false;
        _game.failed_vybehlo = false;
        _game.cas_hry = 0;
        well_done_skript.pocet_hviezd = 0;
        well_done_skript.novy_hero_odomknuty = false;

        // persistent objects and panels of the last run's scenes
        singleton.playerInstance = null;
        AdsManager.Instance = null;
        intermission_panel.aktivny = null;
        ikona_skript.ikona_nacitana = false;
        ikona_skript.go = null;
        HUDFPS.zapnute = false;
        nastavenia_plochy.vynuluj();
        klavesy.priradene = (Key[])klavesy.predvolene.Clone();
        klavesy_panel.vynuluj();
        _moje.ukaz_log_txt = true;
        _moje.log_txt = null;

        // the outside world, which tests replace
        ikona_skript.stahovac = ikona_skript.stiahni;
        systemove_sluzby.otvarac = systemove_sluzby.otvor_systemom;
        systemove_sluzby.ikona_endpoint = systemove_sluzby.ikona_endpoint_z_prostredia;
        systemove_sluzby.socialna_stranka = systemove_sluzby.socialna_stranka_z_prostredia;
        systemove_sluzby.stranka_sukromia = systemove_sluzby.stranka_sukromia_z_prostredia;

        // the hero: the movement statics as a new hero starts them, then the parts of the last hero
        move_controller_script.vynuluj_staticke();
        move_controller_script.zostan_stat = false;
        move_controller_script.trvanie_odpadnutia = 0;
        move_controller_script.pole_flip = Array.Empty<GameObject>();
        move_controller_script.pole_bike = Array.Empty<GameObject>();
        move_controller_script.head = null;
        move_controller_script.front_hand = null;
        move_controller_script.back_hand = null;
        move_controller_script.front_hand_joint = null;
        move_controller_script.back_hand_joint = null;
        move_controller_script.cupacik = null;
        move_controller_script.cupacik_rb = null;
        move_controller_script.facing_tween = null;
        detektor_padu_skript.poloha_dotyk = 0;
        detektor_padu_skript.vyska_padu = 0;
        detektor_padu_skript.dotyk = false;
        detektor_padu_skript.vyska_faza1 = 3.5f;
        detektor_padu_skript.vyska_faza2 = 10;
        dotyk_konzola.konzola_go = null;
        napatie_skript.drteny = null;

        // the records the editor's test button left for test play
        Panko.levels.save_load.vars = null;
        // the editor's object id and group counters
        Panko.editor.drag_camera_skript.id = 1;
        Panko.editor.drag_camera_skript.poradove_cislo_group = 1;
        Panko.editor.EditorStatics.Reset();

        // a new run reports its own missing objects
        Hladanie.zabudni();

        // sorting layers are engine-wide and anything may redefine them: the next registration defines ours again
        GameContent.registered = false;
    }

    const string zostrojene = "built once from its recipe and shared; a run only reads it";
    const string tabulka = "a table written in the code, never changed at run time";

    /// <summary>The statics Reset leaves alone on purpose, each with its reason.</summary>
    public static Kept[] KeptAcrossRuns =>
    [
        new(typeof(Panko.game._game), "texty_casu", "the level clock's label texts, the same in every run"),
        new(typeof(Art), "library", "the registry of sprite recipes, filled on first use; the sprites it builds are kept (" + zostrojene + ")"),
        new(typeof(Art), "hudSprites", zostrojene),
        new(typeof(GoreArt), "splat", zostrojene),
        new(typeof(GoreArt), "drop", zostrojene),
        new(typeof(GoreArt), "gut", zostrojene),
        new(typeof(ShapeSprites), "disc", zostrojene),
        new(typeof(ShapeSprites), "box", zostrojene),
        new(typeof(OvladaniePanel), "ring", zostrojene),
        new(typeof(OvladaniePanel), "knob", zostrojene),
        new(typeof(OvladaniePanel), "pad", zostrojene),
        new(typeof(OvladaniePanel), "arrow", zostrojene),
        new(typeof(OvladaniePanel), "jump", zostrojene),
        new(typeof(MenuScene), "menuIcons", zostrojene),
        new(typeof(PankoLooks), "cache", "the body-part sprites of every hero look, " + zostrojene),
        new(typeof(PankoLooks), "blood", zostrojene),
        new(typeof(PankoAnimations), "controller", "the hero's animator states and clips, " + zostrojene),
        new(typeof(LevelPieces), "Sway", "the plants' sway clip, " + zostrojene),
        new(typeof(Panko.content.palette.HazardKinds), "Spin", "the saw blade's turning clip, " + zostrojene),
        new(typeof(Panko.content.palette.ProjectileKinds), "Recoil", "the cannon barrel's recoil clip, " + zostrojene),
        new(typeof(Panko.content.palette.ProjectileKinds), "Ready", "the blowgun's readying clip, " + zostrojene),
        new(typeof(Panko.content.palette.ProjectileKinds), "Blow", "the blowgun's blowing clip, " + zostrojene),
        new(typeof(Panko.content.palette.ProjectileKinds), "Spin", "the minigun barrels' spinning clip, " + zostrojene),
        new(typeof(Panko.content.sounds.ProjectileSounds), "HeroNames", tabulka),
        new(typeof(Panko.hazards.sip_skript), "nezasiahne", tabulka),
        new(typeof(Panko.hazards.sklo_sip_skript), "nezasiahne", tabulka),
        new(typeof(Panko.hazards.gulka_skript), "nezasiahne", tabulka),
        new(typeof(Panko.content.level.strely_ukazka), "sipy", tabulka),
        new(typeof(GameSounds), "recipes", "the registry of sound recipes, filled when the type starts"),
        new(typeof(GameSounds), "clips", "the clips, each synthesised on its first play, " + zostrojene),
        new(typeof(GameSounds), "warming", "the one background synthesis of those clips, started with the window"),
        new(typeof(zoomovac_skript), "hrdina_vpravo", "a hook set while the hero's content registers (asks the hero's facing)"),

        new(typeof(_menu), "poradie_hrdinov", tabulka),
        new(typeof(Panko.editor.properties01_skript), "poradie", tabulka),
        new(typeof(Panko.content.scenes.EditorMenus), "ColumnX", tabulka),
        new(typeof(_ovladanie), "tlacidla", tabulka),
        new(typeof(nastavenia_plochy), "moznosti_snimkov", tabulka),
        new(typeof(klavesy), "predvolene", tabulka),
        new(typeof(klavesy), "gamepad", tabulka),
        new(typeof(klavesy), "nazvy", tabulka),
        new(typeof(typ_skript), "torso_preradenie", tabulka),
        new(typeof(typ_skript), "hlava_preradenie", tabulka),
        new(typeof(HudArt), "Order", tabulka),
        new(typeof(UiArt), "Clouds", tabulka),
        new(typeof(GoreSounds), "Names", tabulka),
        new(typeof(HeroSounds), "Names", tabulka),
        new(typeof(MusicLoops), "MenuA", tabulka),
        new(typeof(MusicLoops), "MenuB", tabulka),
        new(typeof(MusicLoops), "MenuEnd", tabulka),
        new(typeof(MusicLoops), "LevelA", tabulka),
        new(typeof(MusicLoops), "LevelB", tabulka),
        new(typeof(WinSounds), "ListA", tabulka),
        new(typeof(WinSounds), "ListB", tabulka),
        new(typeof(PankoAnimations), "Bones", tabulka),
        new(typeof(PankoAnimations), "Stand", "a pose " + tabulka),
        new(typeof(PankoAnimations), "Crawl", "a pose " + tabulka),
        new(typeof(PankoAnimations), "Tuck", "a pose " + tabulka),
        new(typeof(PankoAnimations), "Hang", "a pose " + tabulka),
        new(typeof(PankoBody), "Parts", "the hero's body parts, " + tabulka),
        new(typeof(PankoLooks), "Looks", "the twelve hero looks, " + tabulka),
        new(typeof(PankoTemplate), "Sounds", tabulka),
        new(typeof(Panko.levels.Catalogue), "order", "the registry of placeable kinds, filled when the content registers"),
        new(typeof(Panko.levels.Catalogue), "byName", "the registry of placeable kinds by name, filled when the content registers"),
        new(typeof(Panko.levels.JsonHelper_moj), "polia", "the record's fields in file order, read once from its type"),
        new(typeof(Panko.levels.JsonHelper_moj), "pole_podla_mena", "the record's fields by key, read once from its type"),
        new(typeof(Panko.levels.JsonHelper_moj), "predvolene", "a fresh record whose values are the defaults; only read"),
        new(typeof(Panko.levels.level_priecinok), "rezervovane", "the reserved level names, " + tabulka),
        new(typeof(Panko.levels.level_priecinok), "priklady", "the example levels' names, " + tabulka),
        new(typeof(Panko.levels.level_priecinok), "zariadenia", "the device names a file may not take, " + tabulka),
        new(typeof(Panko.levels.level_subor), "zahod_hero", "the keys a hero record drops, " + tabulka),
        new(typeof(Panko.levels.level_subor), "zahod_object", "the keys an object record drops, " + tabulka),
        new(typeof(Panko.levels.level_subor), "zahod_joint01", "the keys a hinge marker drops, " + tabulka),
        new(typeof(Panko.levels.level_subor), "zahod_joint02", "the keys a slider marker drops, " + tabulka),
        new(typeof(Panko.levels.LevelValidation), "floats", "the record's number fields, read once from its type"),
        new(typeof(Panko.levels.Route), "Flags", "the route language's conditions, " + tabulka),
        new(typeof(Panko.levels.Route), "Keys", "the route language's keys, " + tabulka),
        new(typeof(Panko.content.palette.SceneryKinds), "Pictures", "the scenery kinds, " + tabulka),
    ];
}
