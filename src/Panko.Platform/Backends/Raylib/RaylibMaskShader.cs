using System.Numerics;
using RL = Raylib_cs;

namespace Panko.Platform.Backends.Raylib;

/// <summary>
/// The shader that draws a sprite through a mask: each vertex carries its position in the mask texture
/// (an affine map of its screen position), and each fragment's premultiplied colour is scaled by the mask's
/// alpha there, or by one minus it. Loaded on first use; a driver that cannot compile it leaves sprites
/// drawn whole.
/// </summary>
internal static class RaylibMaskShader
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 maskRow0;
        uniform vec3 maskRow1;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 maskUv;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 p = vec3(vertexPosition.xy, 1.0);
            maskUv = vec2(dot(maskRow0, p), dot(maskRow1, p));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 maskUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform float maskInside;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            bool within = maskUv.x >= 0.0 && maskUv.x <= 1.0 && maskUv.y >= 0.0 && maskUv.y <= 1.0;
            float m = within ? texture(maskTexture, maskUv).a : 0.0;
            finalColor = c * (maskInside > 0.5 ? m : 1.0 - m);
        }
        """;

    static RL.Shader shader;
    static bool tried, ready;
    static int row0Loc, row1Loc, insideLoc, textureLoc;

    internal static bool Ready
    {
        get
        {
            if (tried) return ready;
            tried = true;
            shader = RL.Raylib.LoadShaderFromMemory(Vertex, Fragment);
            ready = RL.Raylib.IsShaderValid(shader) && shader.Id != RL.Rlgl.GetShaderIdDefault();
            if (!ready) { Log.Error("mask shader did not compile; masked sprites are drawn whole"); return false; }
            row0Loc = RL.Raylib.GetShaderLocation(shader, "maskRow0");
            row1Loc = RL.Raylib.GetShaderLocation(shader, "maskRow1");
            insideLoc = RL.Raylib.GetShaderLocation(shader, "maskInside");
            textureLoc = RL.Raylib.GetShaderLocation(shader, "maskTexture");
            return true;
        }
    }

    /// <summary>Starts drawing through <paramref name="mask"/>; end with <see cref="End"/>, which flushes
    /// the batch so the next mask's values do not reach this sprite.</summary>
    internal static void Begin(in ScreenMask mask)
    {
        var (r0, r1) = mask.UvRows();
        var texture = RaylibTextures.Get(mask.Sprite);
        RL.Raylib.BeginShaderMode(shader);
        RL.Raylib.SetShaderValue(shader, row0Loc, r0, RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(shader, row1Loc, r1, RL.ShaderUniformDataType.Vec3);
        RL.Raylib.SetShaderValue(shader, insideLoc, mask.Inside ? 1f : 0f, RL.ShaderUniformDataType.Float);
        RL.Raylib.SetShaderValueTexture(shader, textureLoc, texture);
    }

    internal static void End() => RL.Raylib.EndShaderMode();

    internal static void Unload()
    {
        if (ready) RL.Raylib.UnloadShader(shader);
        tried = ready = false;
    }
}
