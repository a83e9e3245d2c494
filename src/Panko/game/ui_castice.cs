using System.Numerics;
using Panko.Platform;

namespace Panko.game;

/// <summary>A burst of small UI images flying out of the element and fading: coins, sparkles.</summary>
public class ui_castice : Component
{
    public Sprite sprite;
    public Color farba = Color.White;
    public int pocet = 14;
    public float vzdialenost = 260f;   // canvas units the pieces fly
    public float trvanie = 0.9f;
    public float velkost = 44f;

    [NonSerialized] readonly List<GameObject> kusy = new();

    /// <summary>Activates the element and throws its pieces out once.</summary>
    public void spusti()
    {
        GameObject.SetActive(true);
        if (kusy.Count == 0)
            for (int i = 0; i < pocet; i++)
            {
                var k = new GameObject("kus" + i);
                k.Transform.SetParent(Transform, false);
                var rt = k.AddComponent<RectTransform>();
                rt.SizeDelta = new Vector2(velkost, velkost);
                var img = k.AddComponent<Image>();
                img.Sprite = sprite;
                kusy.Add(k);
            }
        for (int i = 0; i < kusy.Count; i++)
        {
            var k = kusy[i];
            var img = k.GetComponent<Image>();
            float uhol = (i + 0.5f) / kusy.Count * 2 * MathF.PI;
            float d = vzdialenost * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            k.Transform.LocalPosition = Vector3.Zero;
            img.Color = farba;
            Tweens.LocalMove(k.Transform, new Vector3(MathF.Cos(uhol) * d, MathF.Sin(uhol) * d, 0), trvanie).SetEase(Ease.OutQuad);
            Tweens.Alpha(img, 0, trvanie).SetEase(Ease.InQuad);
        }
    }
}

/// <summary>Throws the element's burst each time the element is switched on.</summary>
public class spusti_pri_zapnuti : Component
{
    protected override void OnEnable() => GetComponent<ui_castice>()?.spusti();
}
