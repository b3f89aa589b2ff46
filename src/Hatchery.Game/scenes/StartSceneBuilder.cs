using System.Numerics;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>Builds the title scene: backdrop with a few meadow dragons, title, play and the switches.</summary>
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
        PlaceDragons();

        var soundtrack = new SceneObject("Soundtrack");
        soundtrack.AddBehaviour<Soundtrack>();
        soundtrack.AddBehaviour(new MusicPlayer { Clip = Art.Music("theme"), Volume = 0.5f });

        var canvas = Ui.Canvas("Canvas");
        var logo = Ui.Image(canvas, "Logo", Art.Ui("title_logo"), Ui.TopCenter, new Vector2(0f, -250f), new Vector2(640f, 260f));
        Ui.Text(logo.Object, "Title", "Hatchery", 110f, Ui.Center, new Vector2(0f, 10f), new Vector2(560f, 150f));
        Ui.Text(canvas, "Tagline", "Hatch, merge and raise a kingdom of dragons", 30f, Ui.TopCenter, new Vector2(0f, -420f), new Vector2(640f, 50f));

        var play = Ui.Button(canvas, "Play", Art.Ui("play_button"), Ui.Center, new Vector2(0f, -120f), new Vector2(360f, 140f), Art.Ui("play_button_pressed"));
        Ui.Text(play.Object, "Label", "Play", 64f, Ui.Center, new Vector2(0f, 6f), new Vector2(300f, 100f));

        var (sound, soundInner) = Switch(canvas, "Sound", "icon_sound_on", new Vector2(-110f, -330f));
        var (music, musicInner) = Switch(canvas, "Music", "icon_music_on", new Vector2(110f, -330f));
        var version = Ui.Text(canvas, "Version", string.Empty, 24f, Ui.BottomRight, new Vector2(-100f, 40f), new Vector2(180f, 40f), new Color(1f, 1f, 1f, 0.85f), TextAlign.Right);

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
    }

    /// <summary>A round switch: the button's own image is the rim, the child image its face, an icon on top.</summary>
    private static (Engine.UI.UiButton Button, Engine.UI.UiImage Inner) Switch(SceneObject canvas, string name, string icon, Vector2 position)
    {
        var button = Ui.Button(canvas, name, Art.Ui("button_round"), Ui.Center, position, new Vector2(150f, 150f));
        var inner = Ui.Image(button.Object, "Face", Art.Ui("button_round"), Ui.Center, new Vector2(0f, 6f), new Vector2(124f, 124f));
        Ui.Image(inner.Object, "Icon", Art.Ui(icon), Ui.Center, Vector2.Zero, new Vector2(84f, 84f));
        Ui.Text(button.Object, "Caption", name, 28f, Ui.BottomCenter, new Vector2(0f, -30f), new Vector2(180f, 40f));
        return (button, inner);
    }

    private static void PlaceDragons()
    {
        (string Id, float X, float Y, bool Flip)[] dragons =
        [
            ("lvl1", -0.9f, -1.55f, false),
            ("lvl3", 0.95f, -1.45f, true),
            ("lvl2", -0.25f, -1.95f, false),
            ("lvl5", 0.45f, -2.05f, true),
            ("lvl4", -1.05f, -2.1f, false),
        ];
        foreach (var (id, x, y, flip) in dragons)
        {
            var o = new SceneObject(id);
            o.LocalPosition = new Vector3(x, y, 0f);
            o.AddBehaviour(new SpriteRenderer { Sprite = Art.Creature(id), FlipX = flip, SortingOrder = (int)MathF.Round(-100 * y) });
        }
    }
}
