using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Game.Shop;

/// <summary>
/// The shop button of the main screen and its notification mark, which draws the player to the
/// shop when a new species arrives. The tutorial keeps the button inert until the first hatch.
/// </summary>
public sealed class BuyAnimalBtn : Behaviour
{
    /// <summary>The shop button of the current game scene.</summary>
    public static BuyAnimalBtn? instance;

    /// <summary>The button itself (configuration).</summary>
    public UiButton button = null!;

    /// <summary>The notification mark on the button (configuration; optional).</summary>
    public SceneObject? notification;

    protected override void Wake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The button of the scene, looked up when nothing published it yet.</summary>
    public static BuyAnimalBtn? Find() => instance ??= Runtime.FindObjectOfType<BuyAnimalBtn>(includeInactive: true);

    /// <summary>Shows or hides the notification mark, when the button has one.</summary>
    public static void SetNotificationActive(bool active) => Find()?.notification?.SetActive(active);

    internal static void ResetStatics() => instance = null;
}
