using Panko.Platform;
using Panko.camera;
using Panko.hero;

namespace Panko.content.hero;

/// <summary>The hero's content: the template "panko" and the scene that lines up the twelve looks.</summary>
public static class HeroContent
{
    public static void Register()
    {
        Resources.Register(PankoTemplate.Name, PankoTemplate.Build);
        // the camera's zoom zones act only while the hero faces right
        zoomovac_skript.hrdina_vpravo = () => move_controller_script.facing_right;
        SceneManager.Register(HeroLooksScene.Name, HeroLooksScene.Build);
    }
}
