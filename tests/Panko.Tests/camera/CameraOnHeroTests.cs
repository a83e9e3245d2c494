using System.Numerics;
using Panko.camera;
using Panko.content.scenes;
using Panko.game;
using Panko.hero;
using Panko.Tests.hero;
using Xunit.Abstractions;

namespace Panko.Tests.camera;

/// <summary>The follow camera on a real hero: into a bottomless pit, off ledges, knocked over and getting up.</summary>
[Collection("engine")]
public class CameraOnHeroTests
{
    const float Size = 6;
    // the view is 720 pixels high at the reference resolution
    const float PixelsPerUnit = 720 / (2 * Size);

    readonly ITestOutputHelper output;
    public CameraOnHeroTests(ITestOutputHelper output) => this.output = output;

    static HeroScene WithCamera(float ledge) => new(() =>
    {
        if (ledge > 0) LevelWorld.Block("ledge", new Vector2(-2, ledge - 0.5f), new Vector2(6, 1));
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = Size;
        var awe = cam.AddComponent<Awesome2DCamera>();
        awe.offset = new Vector3(0, 0.25f, 0);
    }, spawnY: ledge + 2.3f);

    public static TheoryData<string, float, float> Cases => new()
    {
        // what happens, ledge height, seconds to watch after the walk starts
        { "walks off into a pit too deep to land from", 300, 9 },
        { "walks off a ledge of 12 and dies on landing", 12, 6 },
        { "walks off a ledge of 4 and walks on", 4, 5 },
        { "is knocked over on flat ground and gets up", 0, 7 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_camera_keeps_the_hero_in_view_and_eases_vertically(string what, float ledge, float seconds)
    {
        using var s = WithCamera(ledge);
        var awe = GameObject.FindObjectOfType<Awesome2DCamera>();
        s.Run(2);
        Assert.Same(s.Head.GameObject, awe.target);
        if (ledge > 0) s.Hold("Right", 0, 1.5);
        else s.Mcs.odpadni = true;

        float worstOff = 0, worstJolt = 0, lastY = awe.Transform.Position.Y, lastStep = 0;
        double diedAt = double.NaN, start = Time.Now, joltAt = 0;
        int steps = 0;
        void sample()
        {
            if (s.Mcs.mrtvy && double.IsNaN(diedAt)) diedAt = Time.Now;
            float y = awe.Transform.Position.Y;
            float step = y - lastY;
            // a jolt: how much the camera's vertical motion changes from one physics step to the next
            float jolt = MathF.Abs(step - lastStep) * PixelsPerUnit;
            if (steps++ > 0 && jolt > worstJolt) (worstJolt, joltAt) = (jolt, Time.Now - start);
            lastStep = step;
            lastY = y;
            if (double.IsNaN(diedAt) || Time.Now < diedAt + 0.5)
                worstOff = MathF.Max(worstOff, MathF.Abs(s.Head.Position.Y - y));
        }
        s.Game.Engine.Engine.AfterFixedStep += sample;
        s.Run(seconds);
        s.Game.Engine.Engine.AfterFixedStep -= sample;
        output.WriteLine($"{what}: head at most {worstOff:F2} from the view's centre, worst jolt {worstJolt:F1} px per step at {joltAt:F2} s");
        Assert.True(worstOff < 0.7f * Size, $"the head went {worstOff:F2} from the centre of a view {Size} high each way");
        Assert.True(worstJolt < 8, $"the camera jolted by {worstJolt:F1} px");
        if (ledge > 100)
        {
            // it follows on while the failure comes in, then lets the lost hero go and glides to a stop
            output.WriteLine($"died {diedAt - start:F2} s after the walk started");
            Assert.True(s.Mcs.mrtvy && _game.failed_vybehlo);
            Assert.True(Time.Now > diedAt + move_controller_script.kamera_po_strate + 1, "watched too briefly");
            Assert.Null(awe.target);
            s.Run(4);
            var p = awe.Transform.Position;
            s.Run(2);
            Assert.Equal(p.Y, awe.Transform.Position.Y, 1);
        }
    }
}
