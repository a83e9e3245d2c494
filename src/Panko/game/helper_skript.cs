using Panko.Platform;

namespace Panko.game;

/// <summary>A tutorial hint in a level: invisible marker, arrow and text that fade out once the hero comes near.</summary>
public class helper_skript : Component
{
    public float min_vzd = 10f;
    public const float trvanie = 3f;
    [NonSerialized] public GameObject panko;
    [NonSerialized] public bool zmiznutie_zacalo;

    protected override void Start()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Enabled = false;
        panko = GameObject.Find(Cesty.hrdina.ragdoll_panko);   // the hero may not be spawned yet
    }

    protected override void Update()
    {
        if (zmiznutie_zacalo) return;
        if (panko == null || panko.IsDestroyed) { panko = GameObject.Find(Cesty.hrdina.ragdoll_panko); if (panko == null) return; }
        var d = panko.Transform.Position - Transform.Position;
        if (MathF.Abs(d.X) < min_vzd && MathF.Abs(d.Y) < min_vzd) zmizni();
    }

    void zmizni()
    {
        zmiznutie_zacalo = true;
        var sipka = Transform.Find("sipka01/sipka01_anim")?.GameObject.GetComponent<SpriteRenderer>();
        if (sipka != null) Tweens.Alpha(sipka, 0, trvanie);
        var text = Transform.Find("text")?.GameObject.GetComponent<SpriteRenderer>() as IHasColor
                   ?? Transform.Find("text")?.GameObject.GetComponent<Label>();
        if (text != null)
        {
            var farba = text.Color;
            Tweens.Value(this, 255, 0, trvanie, v => text.Color = farba with { A = v / 255f });
        }
    }
}

/// <summary>Content shown only once the player has reached a level: hidden below it.</summary>
public class ukaz_podla_levelky : Component
{
    public int min_levelka_vratane = 2;

    protected override void Start()
    {
        if (_menu.levelka < min_levelka_vratane) GameObject.SetActive(false);
    }
}
