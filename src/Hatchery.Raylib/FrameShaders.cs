using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hatchery.Raylib;

/// <summary>
/// The two fragment shaders the frame is drawn with, each the least a software rasteriser can be
/// asked to run per pixel: a texel times the vertex colour (pictures, letters and shapes; the
/// default shader also multiplies by a colour the game always leaves white), and the bare texel
/// (the opaque copies, drawn untinted). Both use the default vertex shader. Loaded once the window
/// is open; a shader that does not compile leaves the default one in its place.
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

    private Shader tinted;
    private Shader plain;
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

    public void Dispose()
    {
        if (loaded)
        {
            // Where one did not compile, Raylib's default shader stands in and is left alone here.
            RL.UnloadShader(tinted);
            RL.UnloadShader(plain);
            loaded = false;
        }
    }

    private void Load()
    {
        if (!loaded)
        {
            tinted = RL.LoadShaderFromMemory(null, TintedSource);
            plain = RL.LoadShaderFromMemory(null, PlainSource);
            loaded = true;
        }
    }
}
