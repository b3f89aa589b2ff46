using Hatchery.Engine.Audio;
using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Shell;

/// <summary>
/// The music holder. The first one made survives every scene change; the copy each later title
/// scene brings along removes itself, so returning to the title never restarts the music.
/// </summary>
public sealed class Soundtrack : Behaviour
{
    public static Soundtrack? instance;

    protected override void Wake()
    {
        if (instance != null && instance != this)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        SceneRunner.KeepAcrossScenes(Object);
    }

    /// <summary>Switches the music on or off.</summary>
    public static void EnableSoundtrack(bool enable)
    {
        if (instance == null)
        {
            instance = SceneRunner.FindObjectOfType<Soundtrack>();
            if (instance == null)
            {
                return;
            }

            SceneRunner.KeepAcrossScenes(instance.Object);
        }

        var player = instance.GetBehaviour<MusicPlayer>();
        if (player != null)
        {
            player.Enabled = enable;
        }
    }

    internal static void ResetStatics() => instance = null;
}
