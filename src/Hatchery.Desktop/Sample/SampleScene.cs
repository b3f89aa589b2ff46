/*
 * Builds the demo scene that the scene runner knows as "Sample". Register hands over Build, which
 * makes a camera, four draggable toys and a canvas of interface elements. AddToy and Element do
 * the repeated assembly, giving each object its behaviours and wiring them to one another through
 * properties. After that the behaviours do the work: DraggableToy answers the pointer, FillSweep
 * moves the fill each frame and ClickCounter rewrites its label. No reference to the built objects
 * is kept here.
 */
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Physics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Desktop.Sample;

/// <summary>
/// A small scene that shows every layer working: a camera and background, pictures that can be
/// dragged and tapped (sound and sparkles), a title, a radial fill and a button that counts.
/// </summary>
public static class SampleScene
{
    public const string Name = "Sample";

    /// <summary>Pixels per world unit of the board pictures: a 256-pixel dragon is 0.8 units tall.</summary>
    private const float PixelsPerUnit = 320f;

    /// <summary>
    /// Main calls this before it sets Content.Root, so loading pictures or sounds belongs in Build,
    /// not here.
    /// </summary>
    public static void Register() => SceneRunner.RegisterScene(Name, Build);

    private static void Build()
    {
        var camera = new SceneObject("Camera").AddBehaviour<Camera>();
        camera.Background = Color.FromHex(0x5FA85A);
        camera.Object.AddBehaviour<LifecycleLogger>();

        // Loaded once and handed to all four toys, which differ only in picture, pivot and
        // position.
        var click = Content.Sound("sounds/click");
        var star = Content.Sprite("fx/particle_star");
        AddToy("lvl1", "creatures/lvl1", new Vector2(0.5f, 0.03f), new Vector3(-0.7f, 0.3f, 0f), click, star);
        AddToy("lvl2", "creatures/lvl2", new Vector2(0.5f, 0.03f), new Vector3(0.7f, 0.3f, 0f), click, star);
        AddToy("lvl3", "creatures/lvl3", new Vector2(0.5f, 0.03f), new Vector3(-0.7f, -1.1f, 0f), click, star);
        AddToy("egg", "board/egg", new Vector2(0.5f, 0.02f), new Vector3(0.7f, -1.1f, 0f), click, star);

        BuildInterface();
    }

    private static void AddToy(string name, string sprite, Vector2 pivot, Vector3 position, SoundClip click, Sprite star)
    {
        var toy = new SceneObject(name) { LocalPosition = position };
        // DraggableToy looks for this renderer on its own object when a drag starts, to raise its
        // sorting order above the toys dragged earlier.
        toy.AddBehaviour<SpriteRenderer>().Sprite = Content.Sprite(sprite, PixelsPerUnit, pivot);
        // The box is matched by hand to the picture. It spans y 0.025 to 0.775 from the toy's
        // position, while a 256-pixel picture with pivot 0.03 spans about -0.024 to 0.776. A
        // change to PixelsPerUnit or the pivots needs new numbers here.
        var box = toy.AddBehaviour<BoxCollider2D>();
        box.Size = new Vector2(0.7f, 0.75f);
        box.Offset = new Vector2(0f, 0.4f);

        // A child of the toy, so the burst follows it when dragged; 0.4 up is the middle of the
        // box.
        var sparkle = new SceneObject("Sparkle", toy) { LocalPosition = new Vector3(0f, 0.4f, 0f) };
        // Configured before it is attached: attaching an active burst would play it at once.
        var burst = sparkle.AddBehaviour(new ParticleBurst { Sprite = star, PlayOnActivation = false, Count = 18 });

        var behaviour = toy.AddBehaviour<DraggableToy>();
        behaviour.TapSound = click;
        behaviour.Sparkle = burst;
    }

    private static void BuildInterface()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddBehaviour<Canvas>();
        canvas.AddBehaviour<UiRect>().Stretch();

        // The top elements are stacked by hand, measured down from the canvas top: title 70 to
        // 200, hint 185 to 245, notes 250 to 360. Changing one height does not move the others.
        var title = Element("Title", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(700f, 130f));
        var titleText = title.AddBehaviour<UiText>();
        titleText.Text = "Hatchery";
        titleText.FontSize = 96f;
        titleText.ShadowColor = new Color(0f, 0f, 0f, 0.45f);

        var hint = Element("Hint", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -185f), new Vector2(700f, 60f));
        var hintText = hint.AddBehaviour<UiText>();
        hintText.Text = "Drag a dragon · tap it to sparkle";
        hintText.FontSize = 34f;
        hintText.Color = new Color(1f, 1f, 0.85f);

        BuildScrollingNotes(canvas);

        var sweep = Element("Sweep", canvas, new Vector2(0.5f, 0f), new Vector2(-290f, 90f), new Vector2(110f, 110f));
        var sweepImage = sweep.AddBehaviour<UiImage>();
        sweepImage.Sprite = Content.Sprite("fx/particle_star");
        sweepImage.FillMethod = FillMethod.Radial;
        sweepImage.RaycastTarget = false;
        sweep.AddBehaviour<FillSweep>().Image = sweepImage;

        var button = Element("Button", canvas, new Vector2(0.5f, 0f), new Vector2(60f, 90f), new Vector2(420f, 110f));
        button.AddBehaviour<UiImage>().Color = Color.FromHex(0xF08A24);
        var buttonBehaviour = button.AddBehaviour<UiButton>();

        var label = Element("Label", button, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380f, 90f));
        var labelText = label.AddBehaviour<UiText>();
        labelText.FontSize = 48f;
        labelText.ShadowColor = new Color(0f, 0f, 0f, 0.35f);

        // The label gets no text above because the counter's Start writes "Clicks: 0". Both
        // properties must be set before Start runs: it skips a null button or label silently, and
        // clicks would then go uncounted or unshown.
        var counter = canvas.AddBehaviour<ClickCounter>();
        counter.Button = buttonBehaviour;
        counter.Label = labelText;
    }

    // A clipped list that scrolls with the wheel or a drag.
    private static void BuildScrollingNotes(SceneObject canvas)
    {
        var view = Element("Notes", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(560f, 110f));
        view.AddBehaviour<UiImage>().Color = new Color(0f, 0f, 0f, 0.25f);
        var scroll = view.AddBehaviour<UiScrollView>();

        // Three times the height of the view, 330 against 110, which leaves 220 units to scroll.
        // Its top edge starts level with the view's, so the first line shows first.
        var content = Element("Content", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540f, 330f));
        var text = content.AddBehaviour<UiText>();
        text.Text = "Scroll this list with the wheel\nPictures, text and fills\nTaps, drags and clicks\nF12 saves a screenshot\nThe picture keeps to 9:16\nEnd of the list";
        text.FontSize = 30f;
        text.BestFit = false;
        text.LineSpacing = 1.6f;
        text.VerticalAlign = TextVerticalAlign.Top;
        scroll.Content = content.GetBehaviour<UiRect>();
    }

    /// <summary>
    /// The pivot copies the anchor's y, so an offset is measured from the matching edge: with
    /// anchor y 0, position 90 and height 110, an element covers 90 to 200 above its parent's
    /// bottom. The x pivot stays 0.5, so x places the element's centre.
    /// </summary>
    private static SceneObject Element(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name, parent);
        var rect = element.AddBehaviour<UiRect>();
        rect.SetAnchor(anchor);
        rect.Pivot = new Vector2(0.5f, anchor.Y);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }
}
