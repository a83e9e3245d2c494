/*
 * Builds the editor's grid once, at start, by cloning two template children: 145 vertical lines at
 * x = 0 to 1440, and 17 horizontal ones stepping down from their template's own y to 160 below it.
 * Copies keep the template's other coordinates, and a template that is not found leaves its set of
 * lines out.
 */
using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.editor;

/// <summary>The stage's grid: copies of a vertical and a horizontal line every 10 units. Drawing only.</summary>
public class mreza_skript : Component
{
    public const int pocet_zvislych = 145, pocet_vodorovnych = 17;
    public const float rozstup = 10f;   // units between lines

    [NonSerialized] public GameObject zvisle, vodorovne;

    protected override void Start()
    {
        zvisle = Transform.Find(Cesty.editor.zvisle)?.GameObject;
        vodorovne = Transform.Find(Cesty.editor.vodorovne)?.GameObject;
        if (zvisle != null)
        {
            var p = zvisle.Transform.Position;
            for (int i = 0; i < pocet_zvislych; i++)
                GameObject.Instantiate(zvisle, Transform).Transform.Position = new Vector3(i * rozstup, p.Y, p.Z);
        }
        if (vodorovne != null)
        {
            var p = vodorovne.Transform.Position;
            for (int i = 0; i < pocet_vodorovnych; i++)
                GameObject.Instantiate(vodorovne, Transform).Transform.Position = new Vector3(p.X, p.Y - i * rozstup, p.Z);
        }
    }
}
