/*
 * Lays out one row per klavesy.akcia value and one button per key slot, and passes clicks to the
 * klavesy_panel on the root. That component is created before the rows because their handlers
 * capture it.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;
using static Panko.content.ui.SceneKit;

namespace Panko.content.scenes;

/// <summary>The options' keys panel "klavesy_menu": one row per action, its two keys as buttons.</summary>
public static class KeysPanel
{
    public const string Name = "klavesy_menu";
    static readonly Vector2 C = new(0.5f, 0.5f);

    public static void Build(GameObject canvas)
    {
        var root = Stretch(canvas, Name);
        root.Transform.LocalPosition = new Vector3(klavesy_panel.x_von, 0, 0);
        Image(Stretch(root, "pozadie"), null, new Color(0, 0, 0, 0.35f), raycast: true);
        var card = Panel(root, "panel", new Vector2(900, 680), 0, "KEYS", Dark);
        var panel = root.AddComponent<klavesy_panel>();
        var actions = Enum.GetValues<klavesy.akcia>();
        for (int i = 0; i < actions.Length; i++)
        {
            var a = actions[i];
            // Rows step down by 60 from 200, so the seventh lies at -160 and an eighth would reach
            // -220, on top of the hint.
            float y = 200 - 60 * i;
            // Captions are matched by position, so klavesy.nazvy must follow the enum's value
            // order.
            Label(card, "action_" + a, klavesy.nazvy[i], 28, Dark, C, new Vector2(-200, y), new Vector2(420, 52), TextAlignment.Left);
            for (int slot = 0; slot < klavesy.slotov; slot++)
            {
                // A for loop's variable is shared by the lambdas made in it; without this copy
                // they would all pass the final value, klavesy.slotov.
                int s = slot;
                Button(card, $"{a}_{slot}", "", C, new Vector2(130 + 200 * slot, y), new Vector2(186, 54), Cool, () => panel.cakaj_na(a, s), 26);
            }
        }
        Label(card, "hint", "click a key, then press the new one (Escape: keep the old)", 22, Dark, C, new Vector2(0, -222), new Vector2(820, 34));
        Button(card, "reset_btn", "RESET", new Vector2(0.5f, 0), new Vector2(-150, 58), new Vector2(240, 76), Accent, panel.reset_click, 32);
        Button(card, "close_btn", "BACK", new Vector2(0.5f, 0), new Vector2(150, 58), new Vector2(240, 76), Good, panel.odid, 32);
    }
}
