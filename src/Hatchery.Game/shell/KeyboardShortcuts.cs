using Hatchery.Engine.Input;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shell;

/// <summary>
/// The game screen's keys beyond moving the focus: 1 to 9 put a world on screen (as many as the
/// game has), S, U, A and E
/// open the shop, the upgrades, the achievements and the encyclopedia, and Backspace closes the
/// panel on top. Each taps its button through the keyboard's pointer, so a button the player could
/// not press now (inert in the first game, a closed world, under a panel) does nothing.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    /// <summary>The name every panel's close button carries.</summary>
    public const string CLOSE_BUTTON_NAME = "CloseButton";

    private static readonly (Key Key, string Button)[] PanelKeys =
    [
        (Key.S, "ShopButton"),
        (Key.U, "UpgradesButton"),
        (Key.A, "AchievementsButton"),
        (Key.E, "EncyclopediaButton"),
    ];

    /// <summary>The keys of the worlds, in world order: the digits 1 to 9.</summary>
    public static readonly IReadOnlyList<Key> WorldKeys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9];

    private readonly List<UiButton> buttons = [];

    /// <summary>The bottom bar that holds the panel buttons (configuration); the title has none.</summary>
    public SceneObject? bottomBar;

    /// <summary>The world tabs, in world order (configuration).</summary>
    public List<SceneObject> worldTabs = [];

    protected override void FrameStep()
    {
        for (var i = 0; i < worldTabs.Count && i < WorldKeys.Count; i++)
        {
            if (Keyboard.GetKeyDown(WorldKeys[i]))
            {
                SceneRunner.Navigator.Tap(worldTabs[i]);
            }
        }

        for (var i = 0; i < PanelKeys.Length; i++)
        {
            if (Keyboard.GetKeyDown(PanelKeys[i].Key) && bottomBar?.FindChild(PanelKeys[i].Button) is { } button)
            {
                SceneRunner.Navigator.Tap(button);
            }
        }

        if (Keyboard.GetKeyDown(Key.Backspace) && TopCloseButton() is { } close)
        {
            SceneRunner.Navigator.Tap(close);
        }
    }

    /// <summary>The close button a player could press now: only the panel on top leaves its own uncovered.</summary>
    private SceneObject? TopCloseButton()
    {
        buttons.Clear();
        SceneRunner.FindObjectsOfType(buttons);
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var o = buttons[i].Object;
            if (o.Name == CLOSE_BUTTON_NAME && SceneRunner.Navigator.IsReachable(o))
            {
                return o;
            }
        }

        return null;
    }
}
