using Panko.Platform;
using Panko.game;

namespace Panko.levels;

/// <summary>On the object holding the three background pictures: shows the one the campaign table gives the running level.</summary>
public class pozadie_skript : Component
{
    /// <summary>Background of each campaign level, entry k for level k + 1.</summary>
    public int[] pozadia =
    {
        1, 1, 1, 2, 1, 1, 1, 2, 1, 1,
        1, 2, 3, 1, 1, 2, 3, 1, 1, 1,
        2, 3, 1, 1, 2, 3, 1, 1, 2, 1,
        1, 1, 2, 3, 1, 1, 2, 1, 3, 1,
        1, 1, 1, 2, 1, 1, 1, 2, 1, 1,
        1, 2, 3, 1, 1, 2, 3, 1, 1, 1,
    };

    protected override void Start()
    {
        int level = _moje.levelka_podla_sceny();
        if (level <= 0 || level > pozadia.Length) return;
        ukaz(GameObject, pozadia[level - 1]);
    }

    /// <summary>Shows picture <paramref name="n"/> (1..3) of the holder and hides the others; any other value shows none.</summary>
    public static void ukaz(GameObject holder, int n)
    {
        if (holder == null) return;
        for (int i = 1; i <= 3; i++)
            holder.Transform.Find(Cesty.level.pozadie(i))?.GameObject.SetActive(i == n);
    }
}
