using Panko.Platform;
using Panko.content.scenes;
using Panko.levels;

namespace Panko.content;

/// <summary>Registers the game's scenes, templates, sorting layers, art and font at start-up.</summary>
public static class GameContent
{
    public const string LaunchSceneName = LaunchScene.Name;

    internal static bool registered;   // our sorting layers are defined; GameStatics.Reset clears it so the next run defines them again

    public static void Register()
    {
        if (!registered)
        {
            SortingLayers.Define("background", "Default", LevelWorld.GroundLayer, "udy_layer", "front");
            registered = true;
        }
        Time.PausedRunRate = game._game.hracia_rychlost; // scripts and timed runs keep the play speed through a pause
        Font.Default ??= new Font(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Lato-Bold.ttf"));
        TextResources.Register(typeof(GameContent).Assembly);
        SceneManager.Register(LaunchScene.Name, LaunchScene.Build);
        SceneManager.Register(MenuScene.Name, MenuScene.Build);
        SceneManager.Register(MedziScene.Name, MedziScene.Build);
        SceneManager.Register(ChybaScene.Name, ChybaScene.Build);
        hero.HeroContent.Register();
        palette.PaletteContent.Register();
        LevelScenes.Register();
        level.TestGrounds.Register();
        level.PasceGrounds.Register();
        level.MachineGrounds.Register();
        level.WaterGrounds.Register();
        level.ExplosiveGrounds.Register();
        level.StrelyGrounds.Register();
        SceneManager.Register(EditorScene.Name, EditorScene.Build);
        SceneManager.Register(DemoWellDoneScene.Name, DemoWellDoneScene.Build);
        cosmetic.CosmeticContent.Register();
    }
}
