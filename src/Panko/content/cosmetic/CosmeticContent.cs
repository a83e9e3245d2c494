using Panko.Platform;

namespace Panko.content.cosmetic;

/// <summary>Registers the cosmetic helpers' showcase scene.</summary>
public static class CosmeticContent
{
    public static void Register()
    {
        SceneManager.Register(CosmeticScene.Name, CosmeticScene.Build);
    }
}
