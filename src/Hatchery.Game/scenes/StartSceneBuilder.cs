using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Game.Core;
using Hatchery.Game.Settings;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Scenes;

/// <summary>Builds the title scene: the meadow backdrop with its dragons, title, play and the switches.</summary>
public static class StartSceneBuilder
{
    public const string Name = SceneNames.StartScene;

    public static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddBehaviour(new Camera { OrthographicSize = 2.5f, Background = Color.FromHex(0x9fd67a), FillsBackground = false });

        var backdrop = new SceneObject("Backdrop");
        backdrop.AddBehaviour(new SpriteRenderer { Sprite = Art.Background("title"), SortingOrder = -10000 });
        backdrop.AddBehaviour<BackgroundResizer>();
        // Beyond a wide window's picture the meadow goes on, without copies of the title's dragons.
        backdrop.AddBehaviour(new WindowBackdropSource { sides = Art.Background("world1") });

        SoundClip[] titleTracks = [Art.Music("title")];
        var soundtrack = new SceneObject("Soundtrack");
        soundtrack.AddBehaviour(new Soundtrack
        {
            titleScene = Name,
            titleTracks = titleTracks,
            gameTracks = [Art.Music("meadow"), Art.Music("embers"), Art.Music("frost"), Art.Music("clouds"), Art.Music("stars")],
        });
        soundtrack.AddBehaviour(new MusicPlayer { Tracks = titleTracks, Volume = 0.5f });

        var canvas = Ui.Canvas("Canvas");
        var logo = Ui.Image(canvas, "Logo", Art.Ui("title_logo"), anchor: Ui.TopCenter, position: new Vector2(0f, -250f), size: new Vector2(640f, 260f));
        // The word sits on the ribbon's band, below the egg and its rays, inside the band's height.
        Ui.Text(logo.Object, "Title", "Hatchery", size: 88f, anchor: Ui.Center, position: new Vector2(0f, -26f), boxSize: new Vector2(480f, 96f));
        Ui.Text(canvas, "Tagline", "Hatch, merge and raise a kingdom of dragons", size: 32f, anchor: Ui.TopCenter, position: new Vector2(0f, -424f), boxSize: new Vector2(720f, 50f)).MinFontSize = 26f;

        var play = Ui.Button(canvas, "Play", Art.Ui("play_button"), anchor: Ui.Center, position: new Vector2(0f, -30f), size: new Vector2(360f, 140f), pressed: Art.Ui("play_button_pressed"));
        Ui.Text(play.Object, "Label", "Play", size: 64f, anchor: Ui.Center, position: new Vector2(0f, 6f), boxSize: new Vector2(300f, 100f));

        var (sound, soundInner, soundFace) = Switch(canvas, "Sound", "icon_sound", new Vector2(-110f, -215f));
        var (music, musicInner, musicFace) = Switch(canvas, "Music", "icon_music", new Vector2(110f, -215f));
        var version = Ui.Text(canvas, "Version", string.Empty, size: 24f, anchor: Ui.TopRight, position: new Vector2(-100f, -30f), boxSize: new Vector2(180f, 36f), color: new Color(1f, 1f, 1f, 0.9f), align: TextAlign.Right);

        var controller = new SceneObject(SceneNames.StartScene);
        controller.AddBehaviour(new StartScene
        {
            playButton = play,
            soundButton = sound,
            musicButton = music,
            soundsButtonChildImage = soundInner,
            musicButtonChildImage = musicInner,
            versionCode = version,
            soundFace = soundFace,
            musicFace = musicFace,
        });

        // The title has loaded the save by now; the settings read it.
        new SceneObject("Settings").AddBehaviour<SettingsKeeper>();
        SettingsBuilder.Build(canvas, canvas, Ui.TopLeft, new Vector2(72f, -72f), 96f, Scene1Builder.Name);
        StartNoticeBuilder.Build(canvas);

        // Backspace closes the settings and their pages here too.
        new SceneObject("KeyboardShortcuts").AddBehaviour<KeyboardShortcuts>();
    }

    /// <summary>
    /// A round switch: the button's own image is the rim, the child image its face, an icon on top
    /// (struck through when off) and a caption under it that says the state.
    /// </summary>
    private static (Engine.UI.UiButton Button, Engine.UI.UiImage Inner, SwitchFace Face) Switch(SceneObject canvas, string name, string icon, Vector2 position)
    {
        var button = Ui.Button(canvas, name, Art.Ui("button_round_white"), anchor: Ui.Center, position: position, size: new Vector2(150f, 150f));
        var inner = Ui.Image(button.Object, "Face", Art.Ui("disk_white"), anchor: Ui.Center, position: new Vector2(0f, 5f), size: new Vector2(100f, 100f));
        var iconImage = Ui.Image(inner.Object, "Icon", Art.Ui(icon + "_on"), anchor: Ui.Center, position: Vector2.Zero, size: new Vector2(84f, 84f));
        var caption = Ui.Text(button.Object, "Caption", SwitchFace.Caption(name, on: true), size: 28f, anchor: Ui.BottomCenter, position: new Vector2(0f, -30f), boxSize: new Vector2(200f, 40f));
        var face = new SwitchFace { icon = iconImage, caption = caption, onSprite = Art.Ui(icon + "_on"), offSprite = Art.Ui(icon + "_off"), name = name };
        return (button, inner, face);
    }
}
