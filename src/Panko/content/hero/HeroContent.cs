using Panko.Platform;

namespace Panko.content.hero;

/// <summary>The hero's content: the template "panko" and the scene that lines up the twelve looks.</summary>
public static class HeroContent
{
    public static void Register()
    {
        Resources.Register(PankoTemplate.Name, PankoTemplate.Build);
        SceneManager.Register(HeroLooksScene.Name, HeroLooksScene.Build);
    }
}
