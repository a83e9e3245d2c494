/*
 * Opens and closes the editor's save, load, background and share menus and fills the file lists of
 * the first two. An opening method runs zavri_ostatne, which clears the four menu flags, then sets
 * its own flag and lets otvor bring the panel in; a closing method clears its flag and zavri
 * slides the panel out. napln_zoznam rebuilds the rows from the level folder, and a click on one
 * stores its name in vyznaceny_subor, which the save and load lists share.
 */
using System.Globalization;
using System.Numerics;
using Panko.Platform;
using Panko.editor;
using Panko.game;

namespace Panko.levels;

// The save, load, background and sharing menus, and their file lists.
public partial class save_load
{
    /// <summary>The open menu's name, or null when none is open.</summary>
    public string otvorene_menu() =>
        save_menu_ukazane ? Cesty.editor.save_menu :
        load_menu_ukazane ? Cesty.editor.load_menu :
        background_menu_ukazane ? Cesty.editor.background_menu :
        share_menu_ukazane ? Cesty.editor.share_menu :
        otazka != null && otazka.ActiveSelf ? Cesty.editor.otazka_new_level : null;

    /// <summary>Closes whichever menu is open (Escape); false when none was.</summary>
    public bool zavri_menu()
    {
        // The flags are tested before the new-level question, so with both showing the menu goes
        // first and the question needs a second call.
        if (save_menu_ukazane) save_menu_odid();
        else if (load_menu_ukazane) load_menu_odid();
        else if (background_menu_ukazane) background_menu_odid();
        else if (share_menu_ukazane) share_menu_odid();
        else if (otazka != null && otazka.ActiveSelf) otazka_new_level_odid();
        else return false;
        return true;
    }

    void otvor(GameObject menu)
    {
        // The selection is dropped and dragging locked even when the menu object is missing; zavri
        // unlocks dragging under the same condition.
        dc?.zrus_vyber();
        properties01?.GetComponent<properties01_skript>()?.posun_panel(0);
        if (dc != null) dc.zakaz_drag = true;
        if (menu == null) return;
        // A closing slide may still be running; left alive, it would keep moving the panel and
        // hide it again when it ends.
        Tweens.KillOwner(menu.Transform);
        menu.SetActive(true);
        menu.Transform.LocalPosition = menu.Transform.LocalPosition with { X = 0 };
        pozadie(menu, alfa_pozadia_menu);
    }

    void zavri(GameObject menu, float von)
    {
        // Dragging comes back at once, while the panel is still sliding out.
        if (dc != null) dc.zakaz_drag = false;
        if (menu == null) return;
        pozadie(menu, alfa_pozadia_skryta);
        Tweens.KillOwner(menu.Transform);
        // The panel stays active until the slide ends, so an open menu is told by its flag and not
        // by ActiveSelf.
        Tweens.LocalMoveX(menu.Transform, von, cas_menu).SetEase(Ease.OutBounce).SetIndependent().OnComplete(() => menu.SetActive(false));
    }

    static void pozadie(GameObject menu, float a)
    {
        // The backdrop is found by the ending of its name, and only its alpha changes; a menu
        // without one is left as it is.
        var img = menu.Transform.Children.FirstOrDefault(c => c.GameObject.Name.EndsWith("_pozadie", StringComparison.Ordinal))?.GameObject.GetComponent<Image>();
        if (img != null) img.Color = img.Color with { A = a };
    }

    public void save_menu_prid()
    {
        zavri_ostatne(Cesty.editor.save_menu);
        save_menu_ukazane = true;
        otvor(save_menu);
        // Filling the list also chooses the newest file, so the name field opens with that name;
        // with no files the field keeps its text.
        napln_zoznam(save_menu, true);
    }

    public void save_menu_odid()
    {
        save_menu_ukazane = false;
        zavri(save_menu, x_save_von);
    }

    public void load_menu_prid()
    {
        zavri_ostatne(Cesty.editor.load_menu);
        load_menu_ukazane = true;
        otvor(load_menu);
        // The save list writes the same field, so a name chosen there would otherwise still count
        // as chosen here.
        vyznaceny_subor = "";
        alfa_tlacidiel_load(alfa_zhasnute, 0.1f);
        napln_zoznam(load_menu, false);
    }

    public void load_menu_odid()
    {
        load_menu_ukazane = false;
        zavri(load_menu, x_load_von);
    }

    public void background_menu_prid()
    {
        zavri_ostatne(Cesty.editor.background_menu);
        background_menu_ukazane = true;
        otvor(background_menu);
    }

    public void background_menu_odid()
    {
        background_menu_ukazane = false;
        zavri(background_menu, x_background_von);
    }

    public void share_menu_prid()
    {
        zavri_ostatne(Cesty.editor.share_menu);
        share_menu_ukazane = true;
        otvor(share_menu);
        var priecinok = pole(share_menu, pole_priecinka);
        // Only an empty field gets the default folder, so a path typed earlier survives reopening
        // the menu.
        if (priecinok != null && string.IsNullOrEmpty(priecinok.Text)) priecinok.SetTextWithoutNotify(predvoleny_priecinok());
    }

    public void share_menu_odid()
    {
        share_menu_ukazane = false;
        zavri(share_menu, x_share_von);
    }

    // one menu at a time: opening one puts the other away at once
    void zavri_ostatne(string okrem)
    {
        foreach (var (meno, menu) in new[] { (Cesty.editor.save_menu, save_menu), (Cesty.editor.load_menu, load_menu), (Cesty.editor.background_menu, background_menu), (Cesty.editor.share_menu, share_menu) })
        {
            if (meno == okrem || menu == null) continue;
            // Ends a slide begun by zavri, whose completion would otherwise hide the menu later,
            // perhaps after it was opened again.
            Tweens.KillOwner(menu.Transform);
            menu.SetActive(false);
        }
        // The flag of the menu named in okrem is cleared too, which is why callers set theirs only
        // after this call.
        save_menu_ukazane = load_menu_ukazane = background_menu_ukazane = share_menu_ukazane = false;
    }

    void alfa_tlacidiel_load(float a, float cas)
    {
        foreach (var n in new[] { Cesty.editor.load_btn, Cesty.editor.delete_btn })
        {
            var img = load_menu?.Transform.Find(n)?.GameObject.GetComponent<Image>();
            if (img != null) Tweens.Alpha(img, a, cas).SetIndependent();
        }
    }

    // ---- the file lists ----

    /// <summary>The rows of the level files, newest first, with their header values and dates.</summary>
    public void napln_zoznam(GameObject menu, bool save)
    {
        if (menu == null) return;
        // Inactive buttons are searched as well, because an empty list leaves the template hidden.
        var template = menu.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.Name == Cesty.editor.riadok)?.GameObject;
        if (template == null) return;
        var grid = template.Transform.Parent;
        // Walks a copy of the children, as rows are destroyed on the way; the template is spared
        // for the next fill.
        foreach (var ch in grid.Children.ToArray())
            if (ch.GameObject != template) delete_object_skript.znic(ch.GameObject);
        var subory = level_priecinok.zoznam(cesta);
        for (int i = 0; i < subory.Count; i++)
        {
            // The template itself serves as row 0 and the other rows are clones. Three files sit
            // at y 0, -vyska_riadku and -2 * vyska_riadku, in a grid 3 * vyska_riadku high.
            var row = i == 0 ? template : GameObject.Instantiate(template, grid);
            row.Transform.LocalPosition = new Vector3(0, -i * vyska_riadku, 0);
            var f = subory[i];
            // each file shows its own header values; one without them shows the defaults
            rating = 0;
            played = 0;
            author = autor_predvoleny;
            // These are fields of the class, not locals: after a fill they hold the values of the
            // last row, the oldest file.
            level_subor.nacitaj_vseobecne_info_zo_suboru(f.cesta).pouzi_na(ref rating, ref played, ref author);
            text(row, "filename/txt", f.meno);
            text(row, "author/txt", author);
            // Invariant culture keeps the point in 4.5 whatever the player's language; the month
            // name below follows that language.
            text(row, "rating/txt", rating.ToString(CultureInfo.InvariantCulture));
            text(row, "play_count/txt", played.ToString(CultureInfo.InvariantCulture));
            text(row, "created/txt", f.zapisany.ToString("MMMM dd", CultureInfo.CurrentCulture));
            var button = row.GetComponent<Button>();
            // The template keeps its listener from the previous fill, and a clone may carry one
            // too; without this a click could also choose an old name.
            button.OnClick.RemoveAllListeners();
            string meno = f.meno;
            if (save) button.OnClick.AddListener(() => vyznac_riadok_save(meno));
            else button.OnClick.AddListener(() => vyznac_riadok(meno));
            oznac_riadok(row, false);
            row.SetActive(true);
        }
        if (save && subory.Count > 0)
        {
            // Runs after the loop because the highlight looks only at rows that are already active
            // and named.
            vyznac_riadok_save(subory[0].meno);
        }
        var gridRect = grid.GameObject.GetComponent<RectTransform>();
        if (gridRect != null) gridRect.SizeDelta = gridRect.SizeDelta with { Y = subory.Count * vyska_riadku };
        // With no files the template is hidden rather than destroyed, so riadky returns nothing
        // and the next fill still finds it.
        template.SetActive(subory.Count > 0);
        var nic = menu.GetComponentsInChildren<Label>(true).FirstOrDefault(l => l.Name == Cesty.editor.no_files)?.GameObject;
        nic?.SetActive(subory.Count == 0);
    }

    static void text(GameObject row, string cesta_labelu, string t)
    {
        var l = row.Transform.Find(cesta_labelu)?.GameObject.GetComponent<Label>();
        if (l != null) l.Text = t;
    }

    /// <summary>The rows of the open list, in order.</summary>
    public List<GameObject> riadky(GameObject menu) =>
        menu == null ? new List<GameObject>() :
        menu.GetComponentsInChildren<Button>(true).Where(b => b.Name == Cesty.editor.riadok && b.GameObject.ActiveSelf).Select(b => b.GameObject).ToList();

    static string meno_riadku(GameObject row) => row.Transform.Find("filename/txt")?.GameObject.GetComponent<Label>()?.Text;

    // the chosen row stands out; the choice lasts until another row is chosen or the list is filled again
    void oznac_riadky(GameObject menu, string meno)
    {
        // Each row is set either way, so choosing one row also clears the previous highlight.
        foreach (var r in riadky(menu)) oznac_riadok(r, meno_riadku(r) == meno);
    }

    static void oznac_riadok(GameObject row, bool vybrany)
    {
        var img = row.GetComponent<Image>();
        if (img != null) img.Color = vybrany ? Palette_vybrany : Palette_riadok;
    }

    static readonly Color Palette_riadok = new(1, 1, 1, 0.85f), Palette_vybrany = Panko.content.Palette.GoldLight;

    public void vyznac_riadok(string meno)
    {
        vyznaceny_subor = meno;
        alfa_tlacidiel_load(alfa_zapnute, 0.1f);
        oznac_riadky(load_menu, meno);
    }

    public void vyznac_riadok_save(string meno)
    {
        vyznaceny_subor = meno;
        // The name is set without notifying, so the field's change listeners do not run for a name
        // the player did not type.
        pole(save_menu, Cesty.editor.level_name_inputfield)?.SetTextWithoutNotify(meno);
        var del = save_menu?.Transform.Find(Cesty.editor.delete_btn)?.GameObject.GetComponent<Image>();
        if (del != null) Tweens.Alpha(del, alfa_zapnute, 0.1f).SetIndependent();
        oznac_riadky(save_menu, meno);
    }
}
