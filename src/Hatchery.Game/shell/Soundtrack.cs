using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;

namespace Hatchery.Game.Shell;

/// <summary>
/// The music holder. The first one made survives every scene change; the copy each later title
/// scene brings along removes itself, so returning to the title never restarts the music of the
/// holder for nothing. On every scene change it picks the scene's music: the title has its own
/// tune, the game a sequence of world tunes that starts with the world on screen and runs through
/// the others before one comes again.
/// </summary>
public sealed class Soundtrack : Behaviour
{
    public static Soundtrack? instance;

    /// <summary>The scene that plays <see cref="titleTracks"/>; every other scene plays <see cref="gameTracks"/>.</summary>
    public string titleScene = string.Empty;

    public IReadOnlyList<SoundClip> titleTracks = [];

    /// <summary>One tune per world, in world order.</summary>
    public IReadOnlyList<SoundClip> gameTracks = [];

    private Scene? scene;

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

    /// <summary>Switches to the music of a scene that has just opened.</summary>
    protected override void FrameStep()
    {
        if (ReferenceEquals(SceneRunner.Scene, scene))
        {
            return;
        }

        scene = SceneRunner.Scene;
        var player = GetBehaviour<MusicPlayer>();
        if (scene.Name == titleScene)
        {
            player?.Play(titleTracks);
        }
        else
        {
            player?.Play(gameTracks, WorldContainer.currentWorld);
        }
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
