using System.Numerics;
using Panko.Platform;
using Panko.game;

namespace Panko.editor;

/// <summary>The rotate icon: the selection turns with the pointer about the move icon, in steps of 5 degrees.</summary>
public class rotate_object_skript : editor_nastroj
{
    public float pov_uhol;                 // angle offset, degrees
    public int pocet_kliknuti_rotate;      // presses since the selection was made
    public bool rotacia_stlacena;
    public int cislo_rohu = 1;             // 1: rides the rectangle's corner "roh1", 3: "roh3", else stays
    public const float krok = 5f;          // degrees

    protected override void OnPointerDown(PointerEvent e) => stlac(DC?.svet(e.ScreenPosition) ?? Vector3.Zero);

    public void stlac(Vector3 bod)
    {
        if (v_palete() || frame == null) return;
        rotacia_stlacena = true;
        zacni_nastroj(true);
        float a = uhol_k(bod);
        pocet_kliknuti_rotate++;
        pov_uhol = pocet_kliknuti_rotate == 1 ? -a : Transform.Normalize360(frame.LocalAngle) - a;
    }

    protected override void Update()
    {
        nasleduj_roh();
        if (!rotacia_stlacena) return;
        if (!drzi_sa())
        {
            pusti();
            return;
        }
        tahaj(bod_ukazovatela());
    }

    public void tahaj(Vector3 bod)
    {
        if (frame == null) return;
        float r = na_krok(pov_uhol + uhol_k(bod));
        if (float.IsFinite(r)) frame.LocalAngle = r;
    }

    /// <summary>The nearest whole step of 5 degrees (an exact half step to the even count).</summary>
    public static float na_krok(float uhol) => MathF.Round(uhol / krok, MidpointRounding.ToEven) * krok;

    public void pusti()
    {
        rotacia_stlacena = false;
        skonci_nastroj();
        DC?.odznac_vsetko();
        historia_zmien.zaznamenaj();
    }

    /// <summary>The angle, degrees, of the line from the move icon to <paramref name="bod"/>.</summary>
    float uhol_k(Vector3 bod)
    {
        var o = Transform.Parent?.Position ?? Vector3.Zero;
        return MathF.Atan2(bod.Y - o.Y, bod.X - o.X) * 180 / MathF.PI;
    }

    void nasleduj_roh()
    {
        var rect = DC?.obdlznik;
        if (rect == null || (cislo_rohu != 1 && cislo_rohu != 3) || rect.Transform.Parent != frame) return;
        var roh = rect.Transform.Find(cislo_rohu == 1 ? Cesty.editor.roh1 : Cesty.editor.roh3);
        if (roh != null) Transform.Position = editor_nastroj.mimo(rect.Transform.Position, roh.Position);
    }
}
