using System.Numerics;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Settings;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>Builds the title scene: the meadow backdrop with its dragons, title, play and the switches.</summary>
public static class StartSceneBuilder
{
    public const string Name = "StartScene";

    public static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddBehaviour(new Camera { OrthographicSize = 2.5f, Background = Color.FromHex(0x9fd67a) });

        var backdrop = new SceneObject("Backdrop");
        backdrop.AddBehaviour(new SpriteRenderer { Sprite = Art.Background("title"), SortingOrder = -10000 });
        backdrop.AddBehaviour<BackgroundResizer>();

        var soundtrack = new SceneObject("Soundtrack");
        soundtrack.AddBehaviour<Soundtrack>();
        soundtrack.AddBehaviour(new MusicPlayer { Clip = Art.Music("theme"), Volume = 0.5f });

        var canvas = Ui.Canvas("Canvas");
        var logo = Ui.Image(canvas, "Logo", Art.Ui("title_logo"), Ui.TopCenter, new Vector2(0f, -250f), new Vector2(640f, 260f));
        Ui.Text(logo.Object, "Title", "Hatchery", 110f, Ui.Center, new Vector2(0f, 10f), new Vector2(560f, 150f));
        Ui.Text(canvas, "Tagline", "Hatch, merge and raise a kingdom of dragons", 30f, Ui.TopCenter, new Vector2(0f, -420f), new Vector2(640f, 50f));

        var play = Ui.Button(canvas, "Play", Art.Ui("play_button"), Ui.Center, new Vector2(0f, -30f), new Vector2(360f, 140f), Art.Ui("play_button_pressed"));
        Ui.Text(play.Object, "Label", "Play", 64f, Ui.Center, new Vector2(0f, 6f), new Vector2(300f, 100f));

        var (sound, soundInner) = Switch(canvas, "Sound", "icon_sound_on", new Vector2(-110f, -215f));
        var (music, musicInner) = Switch(canvas, "Music", "icon_music_on", new Vector2(110f, -215f));
        var version = Ui.Text(canvas, "Version", string.Empty, 24f, Ui.TopRight, new Vector2(-100f, -30f), new Vector2(180f, 36f), new Color(1f, 1f, 1f, 0.9f), TextAlign.Right);

        var controller = new SceneObject("StartScene");
        controller.AddBehaviour(new StartScene
        {
            playButton = play,
            soundButton = sound,
            musicButton = music,
            soundsButtonChildImage = soundInner,
            musicButtonChildImage = musicInner,
            versionCode = version,
        });

        // The title has loaded the save by now; the settings read it.
        new SceneObject("Settings").AddBehaviour<SettingsKeeper>();
        SettingsBuilder.Build(canvas, canvas, Ui.TopLeft, new Vector2(72f, -72f), 96f, Scene1Builder.Name);
    }

    /// <summary>A round switch: the button's own image is the rim, the child image its face, an icon on top.</summary>
    private static (Engine.UI.UiButton Button, Engine.UI.UiImage Inner) Switch(SceneObject canvas, string name, string icon, Vector2 position)
    {
        var button = Ui.Button(canvas, name, Art.Ui("button_round_white"), Ui.Center, position, new Vector2(150f, 150f));
        var inner = Ui.Image(button.Object, "Face", Art.Ui("disk_white"), Ui.Center, new Vector2(0f, 5f), new Vector2(100f, 100f));
        Ui.Image(inner.Object, "Icon", Art.Ui(icon), Ui.Center, Vector2.Zero, new Vector2(84f, 84f));
        Ui.Text(button.Object, "Caption", name, 28f, Ui.BottomCenter, new Vector2(0f, -30f), new Vector2(180f, 40f));
        return (button, inner);
    }
}
