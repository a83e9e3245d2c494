using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;

namespace Panko.levels;

// Saving, loading, deleting, a new level, and the test button.
public partial class save_load
{
    public const string sprava_ulozene = "game saved as \n";
    public const string sprava_nevybrany = "no file selected";
    public const string sprava_zly_subor = "invalid file";
    public const string sprava_nezmazatelny = "this file can not \nbe deleted!";
    public const string sprava_zmazane = "file deleted";

    InputField pole(GameObject menu, string meno) => menu?.Transform.Find(meno)?.GameObject.GetComponent<InputField>()
        ?? menu?.GetComponentsInChildren<InputField>(true).FirstOrDefault(f => f.Name == meno);

    /// <summary>Saves the level under the name field's name, or (<paramref name="autosave"/>) as the autosave.</summary>
    public void save_lists(bool autosave)
    {
        level_name = pole(save_menu, Cesty.editor.level_name_inputfield)?.Text ?? level_name;
        if (!autosave && level_priecinok.over_meno(level_name) is { } chyba)
        {
            info_load_prid(chyba);
            return;
        }
        description = pole(save_menu, Cesty.editor.description_inputfield)?.Text ?? description;
        var zaznamy = zaznamy_na_ulozenie(uvolni: true);
        vars = zaznamy;
        if (autosave)
        {
            cas_od_autosave = 0;
            if (level_subor.uloz(level_priecinok.subor(level_priecinok.autosave, cesta), zaznamy, out _)) historia_zmien.zmenene = false;
            return;
        }
        if (!level_subor.uloz(level_priecinok.subor(level_name, cesta), zaznamy, out _))
        {
            info_load_prid(level_priecinok.sprava_zle_meno);
            return;
        }
        info_load_prid(sprava_ulozene + level_name);
        save_lists(true);
        save_menu_odid();
    }

    /// <summary>The records of the stage, filled from the objects, with the level-wide values in every one.</summary>
    public vars[] zaznamy_na_ulozenie(bool uvolni)
    {
        if (uvolni) dc?.normal_btn_click();
        var list = new List<vars>();
        foreach (var p in objekty(len_scena: uvolni))
        {
            vypln(p);
            p.vars.description = description;
            p.vars.background = background;
            list.Add(p.vars);
        }
        return list.ToArray();
    }

    /// <summary>The level objects in stage order (depth first, active only), and with <paramref name="len_scena"/>
    /// false also those picked or selected.</summary>
    public List<vlastnosti_obj> objekty(bool len_scena)
    {
        var list = new List<vlastnosti_obj>();
        void zber(Transform t)
        {
            foreach (var ch in t.Children)
            {
                if (!ch.GameObject.ActiveSelf) continue;
                var p = ch.GameObject.GetComponent<vlastnosti_obj>();
                if (p != null && ch.GameObject.GetComponent<mys_detektor>() != null) list.Add(p);
                else if (p == null) zber(ch);
            }
        }
        zber(Transform);
        if (!len_scena && dc != null)
        {
            if (dc.transformator != null) zber(dc.transformator.Transform);
            if (dc.obdlznik2 != null) zber(dc.obdlznik2.Transform);
        }
        return list;
    }

    /// <summary>An object's place into its record: world position, world rotation in [0, 360), local scale.</summary>
    public static void vypln(vlastnosti_obj p)
    {
        var t = p.Transform;
        var r = p.vars;
        r.name = p.GameObject.Name;
        var pos = t.Position;
        (r.position_x, r.position_y, r.position_z) = (pos.X, pos.Y, pos.Z);
        var e = t.EulerAngles;
        (r.rotation_x, r.rotation_y, r.rotation_z) = (Transform.Normalize360(e.X), Transform.Normalize360(e.Y), Transform.Normalize360(e.Z));
        var s = t.LossyScale;
        (r.scale_x, r.scale_y, r.scale_z) = (s.X, s.Y, s.Z);
    }

    /// <summary>Loads the chosen level, or (<paramref name="autosave"/>) the autosave. The file is read and checked
    /// whole first: a file that is no level leaves the stage as it was.</summary>
    public void load_lists(bool autosave)
    {
        if (!autosave && string.IsNullOrEmpty(vyznaceny_subor))
        {
            info_load_prid(sprava_nevybrany);
            return;
        }
        var subor = level_priecinok.subor(autosave ? level_priecinok.autosave : vyznaceny_subor, cesta);
        if (autosave && !File.Exists(subor)) return;
        var vysledok = level_subor.nacitaj(subor, je_druh);
        if (!nacitaj_zaznamy(vysledok, autosave)) return;
        load_menu_odid();
    }

    /// <summary>Whether a record's kind can be built in the editor.</summary>
    public static bool je_druh(string meno) => meno != null && (meno.Contains("hero", StringComparison.Ordinal) || Catalogue.Contains(meno));

    /// <summary>Puts a read level on the stage: refused whole (stage untouched, "invalid file") when it is no
    /// level or cannot be built; a build that fails half-way gives the stage back as it was.</summary>
    public bool nacitaj_zaznamy(nacitany_level vysledok, bool autosave = false)
    {
        var zaznamy = vysledok.uspech ? vysledok.zaznamy : null;
        if (zaznamy == null || over_zaznamy(zaznamy) is not null)
        {
            info_load_prid(sprava_zly_subor);
            return false;
        }
        dc?.zrus_vyber();
        var predtym = snimka();
        zmaz_scenu();
        if (!postav(zaznamy))
        {
            zmaz_scenu();
            obnov_bez_historie(predtym);
            info_load_prid(sprava_zly_subor);
            return false;
        }
        vars_nacitane = zaznamy;
        if (dc != null) dc.zakaz_drag = false;
        sveng_na_panka();
        historia_zmien.zacni();
        return true;
    }

    /// <summary>Null when every record can be put on the stage; otherwise what is wrong.</summary>
    public static string over_zaznamy(vars[] zaznamy)
    {
        for (int i = 0; i < zaznamy.Length; i++)
        {
            var r = zaznamy[i];
            if (r == null) return $"record {i + 1} is empty";
            if (!je_druh(r.name)) return $"record {i + 1}: unknown object";
            foreach (var f in typeof(vars).GetFields())
                if (f.FieldType == typeof(float) && !float.IsFinite((float)f.GetValue(r)!)) return $"record {i + 1}: {f.Name} is not a number";
        }
        return null;
    }

    /// <summary>Everything on the stage goes but the hero placeholder.</summary>
    void zmaz_scenu()
    {
        foreach (var ch in Transform.Children.ToArray())
        {
            var go = ch.GameObject;
            if (go == hero || go.Name.Contains("obdlznik") || go.Name.Contains("ikona")) continue;
            delete_object_skript.znic(go);
        }
        if (dc != null) drag_camera_skript.selected = null;
    }

    public void delete_file()
    {
        if (string.IsNullOrEmpty(vyznaceny_subor)) return;
        if (level_priecinok.je_priklad(vyznaceny_subor))
        {
            info_load_prid(sprava_nezmazatelny);
            return;
        }
        var f = level_priecinok.subor(vyznaceny_subor, cesta);
        try { if (File.Exists(f)) File.Delete(f); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"CHYBA - {f} nezmazany: {e.Message}");
            info_load_prid(level_priecinok.sprava_zle_meno);
            return;
        }
        vyznaceny_subor = "";
        info_load_prid(sprava_zmazane);
        Tweens.DelayedCall(this, oneskorenie_obnovy, () =>
        {
            if (save_menu_ukazane) save_menu_prid();
            if (load_menu_ukazane) load_menu_prid();
        }).SetIndependent();
    }

    /// <summary>The question's yes: an empty stage but for the hero, back at its start; background and counters stay.</summary>
    public void new_level()
    {
        dc?.zrus_vyber();
        zmaz_scenu();
        var cam = Camera.Main;
        if (cam != null)
        {
            cam.Transform.Position = camera_position_original;
            cam.OrthographicSize = camera_size_original;
        }
        if (dc != null) dc.zakaz_drag = false;
        otazka_new_level_odid();
        if (hero != null)
        {
            hero.Transform.Position = new Vector3(original_poloha_hero, 0);
            hero.Transform.LocalAngle = 0;
        }
        sveng_na_panka();
        historia_zmien.zacni();
        historia_zmien.zmenene = true;
    }

    public void otazka_new_level_prid()
    {
        otazka?.SetActive(true);
        if (dc != null) dc.zakaz_drag = true;
    }

    public void otazka_new_level_odid()
    {
        otazka?.SetActive(false);
        if (dc != null) dc.zakaz_drag = false;
    }

    /// <summary>The test button: the autosave is written and the level is played in the test scene.</summary>
    public void test_click()
    {
        dc?.zrus_vyber();
        Tweens.DelayedCall(this, oneskorenie_testu, () =>
        {
            save_lists(true);
            _menu.scena_po_medziscene = LevelScenes.TestLevel;
            zapis_znacku(false);
            spusti_nacitanu_scenu();
        }).SetIndependent();
    }
}
