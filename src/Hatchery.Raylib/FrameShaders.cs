using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The fragment shaders the frame is drawn with, each the least a software rasteriser can be
/// asked to run per pixel: a texel times the vertex colour (pictures, letters and shapes; the
/// default shader also multiplies by a colour the game always leaves white), and the bare texel
/// (the opaque copies, drawn untinted); and each of them veiled, for the draws beneath a flat
/// colour laid over the whole screen: the colour as that veil would leave it, kept in part and
/// the veil's own added (its alpha untouched, so blending then gives what blending the veil over
/// the finished frame would), each part rounded to a byte as blending bytes rounds it, so the
/// pixels come out as the blended veil's to the byte. All use the default vertex shader. Loaded once the window is open; a
/// shader that does not compile leaves the default one in its place, and without both veiled ones
/// nothing is veiled.
/// </summary>
internal sealed class FrameShaders : IDisposable
{
    private const string TintedSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    private const string PlainSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private const string TintedVeiledSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float veilKeeps;
        uniform vec3 veilAdds;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            vec3 kept = floor((floor(c.rgb * 255.0 + 0.5) * veilKeeps / 255.0) + 0.5);
            finalColor = vec4((kept + veilAdds) / 255.0, c.a);
        }
        """;

    private const string PlainVeiledSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform float veilKeeps;
        uniform vec3 veilAdds;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            vec3 kept = floor((floor(c.rgb * 255.0 + 0.5) * veilKeeps / 255.0) + 0.5);
            finalColor = vec4((kept + veilAdds) / 255.0, c.a);
        }
        """;

    private Shader tinted;
    private Shader plain;
    private Veiled tintedVeiled;
    private Veiled plainVeiled;
    private bool loaded;

    /// <summary>A texel times the vertex colour.</summary>
    public Shader Tinted
    {
        get
        {
            Load();
            return tinted;
        }
    }

    /// <summary>The bare texel.</summary>
    public Shader Plain
    {
        get
        {
            Load();
            return plain;
        }
    }

    /// <summary>A texel times the vertex colour, veiled.</summary>
    public Shader TintedVeiled
    {
        get
        {
            Load();
            return tintedVeiled.Shader;
        }
    }

    /// <summary>The bare texel, veiled.</summary>
    public Shader PlainVeiled
    {
        get
        {
            Load();
            return plainVeiled.Shader;
        }
    }

    /// <summary>True when both veiled shaders compiled.</summary>
    public bool CanVeil
    {
        get
        {
            Load();
            return tintedVeiled.IsReady && plainVeiled.IsReady;
        }
    }

    /// <summary>Sets the veil both veiled shaders draw under. Draws still waiting in the batch must be sent first.</summary>
    public void SetVeil(Veil veil)
    {
        tintedVeiled.Set(veil);
        plainVeiled.Set(veil);
    }

    public void Dispose()
    {
        if (loaded)
        {
            // Where one did not compile, Raylib's default shader stands in and is left alone here.
            RL.UnloadShader(tinted);
            RL.UnloadShader(plain);
            RL.UnloadShader(tintedVeiled.Shader);
            RL.UnloadShader(plainVeiled.Shader);
            loaded = false;
        }
    }

    private void Load()
    {
        if (!loaded)
        {
            tinted = RL.LoadShaderFromMemory(null, TintedSource);
            plain = RL.LoadShaderFromMemory(null, PlainSource);
            tintedVeiled = new Veiled(RL.LoadShaderFromMemory(null, TintedVeiledSource));
            plainVeiled = new Veiled(RL.LoadShaderFromMemory(null, PlainVeiledSource));
            loaded = true;
        }
    }

    /// <summary>A veiled shader and where its two settings are.</summary>
    private readonly record struct Veiled(Shader Shader, int Keeps, int Adds)
    {
        public Veiled(Shader shader)
            : this(shader, RL.GetShaderLocation(shader, "veilKeeps"), RL.GetShaderLocation(shader, "veilAdds"))
        {
        }

        public bool IsReady => Shader.Id != Rlgl.GetShaderIdDefault() && Keeps >= 0 && Adds >= 0;

        public void Set(Veil veil)
        {
            RL.SetShaderValue(Shader, Keeps, (float)veil.Keeps, ShaderUniformDataType.Float);
            RL.SetShaderValue(Shader, Adds, veil.Adds, ShaderUniformDataType.Vec3);
        }
    }
}
