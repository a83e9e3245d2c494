using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>
/// The test scene leads back to the editor: a button while playing, and the completion and failed panels'
/// continue and menu buttons go to the editor instead of the main menu.
/// </summary>
public static class TestLevelButtons
{
    public static void Add(_game game)
    {
        // the scene being made, not the one it replaces (which is still running)
        var canvas = game.GameObject.Scene?.RootObjects.FirstOrDefault(r => r.Name == Cesty.scena.canvas);
        if (canvas == null) return;
        Button(canvas, Cesty.level.editor_btn, "EDITOR", new Vector2(1, 1), new Vector2(-170, -55), new Vector2(130, 80), Accent, () => back(game), 26);
        Retarget(canvas, Cesty.level.well_done + "/" + Cesty.level.buttons + "/continue_btn", game);
        Retarget(canvas, Cesty.level.failed + "/" + Cesty.level.buttons + "/menu_btn", game);
    }

    // the completion may have stopped the game's time, and the cover's fade runs on it
    static void back(_game game)
    {
        _game.spusti_hru();
        game.editor_btn_click();
    }

    static void Retarget(GameObject canvas, string path, _game game)
    {
        var b = canvas.Transform.Find(path)?.GameObject;
        var button = b?.GetComponent<Button>();
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => back(game));
        var l = b.Transform.Find("text")?.GameObject.GetComponent<Label>();
        if (l != null) l.Text = "EDITOR";
    }
}
