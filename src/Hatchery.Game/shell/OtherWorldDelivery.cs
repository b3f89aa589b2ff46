using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Shell;

/// <summary>
/// Explains the small delivery disc of the worlds after the first: eggs always arrive in the first
/// world, so the disc shows the seconds to the next one with a caption that says where ("Eggs
/// arrive in the Meadow"), or that the first world is full; a tap on the disc says it in a
/// sentence. It also keeps the board's fill beside the small disc at its readable size.
/// </summary>
public sealed class OtherWorldDelivery : Behaviour
{
    public const string SecondsSuffix = " s";

    private static readonly Color FullColor = Color.FromHex(0xff9a8a);

    /// <summary>The caption's colour while eggs arrive (configuration).</summary>
    public Color countingColor = Color.White;

    // Configuration: the disc's cover (a button over the small disc), its seconds, its caption,
    // and the fill plate and text beside the disc, which shrink with the disc unless kept.
    public UiButton disc = null!;
    public UiText seconds = null!;
    public UiText caption = null!;
    public List<UiRect> fill = [];

    private string? shownTimer;
    private int shownState = -1;
    private readonly List<Vector2> fillPositions = [];

    /// <summary>The caption over the disc: where eggs arrive, or that the first world is full.</summary>
    public static string Caption(bool firstWorldFull) => firstWorldFull ? WorldNames.TheCapital(0) + " is full" : "Eggs arrive in " + WorldNames.The(0);

    /// <summary>What a tap on the disc says, with the seconds the first world's delivery shows ("-" while held).</summary>
    public static string Sentence(bool firstWorldFull, string timer) =>
        firstWorldFull ? WorldNames.TheCapital(0) + " is full: merge there for new eggs" : "Eggs arrive in " + WorldNames.The(0) + ": " + timer + SecondsSuffix;

    protected override void Wake() => disc.AddListener(OnTap);

    private void OnTap()
    {
        var manager = GameManager.instance;
        if (manager != null)
        {
            RefusalMessage.Show(Sentence(!manager.IsEnoughSpaceInWorld(manager.worlds[0]), manager.spawnTimerText.Text));
        }
    }

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        var away = manager != null && WorldContainer.currentWorld != 0 && !GameManager.firstRun;
        if (disc.Object.ActiveSelf != away)
        {
            disc.Object.SetActive(away);
            KeepFill(away);
        }

        if (!away)
        {
            return;
        }

        var full = !manager!.IsEnoughSpaceInWorld(manager.worlds[0]);
        var state = full ? 1 : 0;
        if (state != shownState)
        {
            shownState = state;
            caption.Text = Caption(full);
            caption.Color = full ? FullColor : countingColor;
        }

        var timer = manager.spawnTimerText.Text;
        if (!ReferenceEquals(timer, shownTimer))
        {
            shownTimer = timer;
            seconds.Text = full || timer == GameManager.HeldText ? GameManager.HeldText : timer + SecondsSuffix;
        }
    }

    /// <summary>On the small disc the fill plate keeps its full size and its distance from the disc's middle.</summary>
    private void KeepFill(bool away)
    {
        if (fillPositions.Count == 0)
        {
            for (var i = 0; i < fill.Count; i++)
            {
                fillPositions.Add(fill[i].AnchoredPosition);
            }
        }

        var k = away ? 1f / SpawnTimerButton.HiddenScale : 1f;
        for (var i = 0; i < fill.Count; i++)
        {
            fill[i].Object.LocalScale = new Vector3(k, k, k);
            var p = fillPositions[i];
            fill[i].AnchoredPosition = away ? new Vector2(p.X * k * FillDistance, (p.Y - FillHeight) * k) : p;
        }
    }

    /// <summary>How much nearer the small disc's middle the fill plate sits than the full disc's, level with it.</summary>
    private const float FillDistance = 0.85f;

    /// <summary>How high over the full disc's middle the fill plate sits.</summary>
    private const float FillHeight = 70f;
}
