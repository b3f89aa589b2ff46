using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Shell;

/// <summary>
/// Sits on the delivery button and explains it: a caption over the countdown (what it is, or
/// that the board is full), one under it (that a tap brings the egg sooner, or what to do), and
/// the board's fill beside it ("14/16", red when full). Texts change only when what they say does.
/// </summary>
public sealed class DeliveryStatus : Behaviour
{
    public const string NextEgg = "Next egg";

    public const string TapToHurry = "tap to hurry";

    public const string BoardFull = "Board full";

    public const string MergeToFree = "make room";

    public const string Paused = "paused";

    private static readonly Color FillColor = Color.White;
    private static readonly Color FullColor = Color.FromHex(0xff6a5a);

    // Configuration.
    public UiText topCaption = null!;
    public UiText bottomCaption = null!;
    public UiText fillText = null!;

    private int shownCount = -1;
    private int shownState = -1;

    /// <summary>The fill text of a board: objects and room, as "14/16".</summary>
    public static string FillText(int count) => NumberText.Of(count) + "/" + NumberText.Of(GameManager.MAX_OBJECTS_COUNT);

    /// <summary>Board objects of the world on screen, as the shop and the merges count them.</summary>
    public static int BoardCount(GameManager manager) => manager.GetActiveWorld().ObjectCount;

    protected override void FrameStep()
    {
        var manager = GameManager.instance;
        if (manager == null || manager.worlds.Count == 0)
        {
            return;
        }

        var count = BoardCount(manager);
        if (count != shownCount)
        {
            shownCount = count;
            fillText.Text = FillText(count);
            fillText.Color = count >= GameManager.MAX_OBJECTS_COUNT ? FullColor : FillColor;
        }

        var firstWorldFull = !manager.IsEnoughSpaceInWorld(manager.worlds[0]);
        var state = GameManager.firstRun ? 0 : firstWorldFull ? 1 : 2;
        if (state == shownState)
        {
            return;
        }

        shownState = state;
        topCaption.Text = state == 1 ? BoardFull : NextEgg;
        bottomCaption.Text = state switch
        {
            0 => Paused,
            1 => MergeToFree,
            _ => TapToHurry,
        };
    }
}
