/*
 * Loads level001, taps one jump key for about 0.09 s once the hero has settled, and checks that
 * his root rises.
 */
namespace Panko.Tests.hero;

/// <summary>W and Up are one key to the hero: both jump from standing.</summary>
[Collection("engine")]
public class JumpKeyTests
{
    [Theory]
    [InlineData("Up")]
    [InlineData("W")]
    [InlineData("PadSouth")]
    public void Each_jump_key_lifts_the_hero(string key)
    {
        using var g = new GameFixture();
        g.Start("level001");
        g.RunGame(2.5);
        var root = GameObject.Find("ragdoll_panko").Transform;
        float y0 = root.Position.Y, top = y0;
        Input.Script = InputScript.Parse($"{Time.RunTime + 0.01:0.000} down {key}\n{Time.RunTime + 0.1:0.000} up {key}");
        // Keeps the highest point over 60 frames, since he may already be falling or down when the
        // loop ends.
        for (int i = 0; i < 60; i++) { g.Frames(1); top = MathF.Max(top, root.Position.Y); }
        Assert.True(top - y0 > 0.3f, $"{key}: rose {top - y0:0.00}");
    }
}
