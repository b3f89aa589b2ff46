using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;

namespace Hatchery.Game.Shop;

/// <summary>
/// The shop button of the main screen and its notification mark, which draws the player to the
/// shop when a new species arrives. The tutorial keeps the button inert until the first hatch.
/// </summary>
public sealed class BuyAnimalBtn : Behaviour
{
    /// <summary>The shop button of the current game scene.</summary>
    public static BuyAnimalBtn? instance;

    /// <summary>The species whose first making enables the button, copied from the button's setting when it is made.</summary>
    public static string objectID = string.Empty;

    /// <summary>The species whose first making enables the button (configuration).</summary>
    public string showWhenObjectIsDiscovered = string.Empty;

    /// <summary>The button itself (configuration).</summary>
    public UiButton button = null!;

    /// <summary>The notification mark on the button (configuration; optional).</summary>
    public SceneObject? notification;

    protected override void Wake()
    {
        objectID = showWhenObjectIsDiscovered;
        instance = this;
    }

    /// <summary>The first making of a species: the one the button waits for enables it.</summary>
    public static void OnSpeciesDiscovered(string discovered)
    {
        var shopButton = Find();
        if (discovered == objectID && shopButton != null)
        {
            shopButton.button.Enabled = true;
        }
    }

    /// <summary>
    /// A tap on the usable button: the button sound; past the first game it also puts away the
    /// interface hint and the notification mark. The shop itself is opened by the button's next listener.
    /// </summary>
    public void OnClick()
    {
        if (!button.Interactable)
        {
            return;
        }

        GameEvents.Raise(GameEvent.ShopButtonTapped);
        if (!GameManager.firstRun)
        {
            GameManager.instance?.uiHint.Object.SetActive(false);
            SetNotificationActive(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The button of the scene, looked up when nothing published it yet.</summary>
    public static BuyAnimalBtn? Find() => instance ??= SceneRunner.FindObjectOfType<BuyAnimalBtn>(includeInactive: true);

    /// <summary>Shows or hides the notification mark, when the button has one.</summary>
    public static void SetNotificationActive(bool active) => Find()?.notification?.SetActive(active);

    internal static void ResetStatics()
    {
        instance = null;
        objectID = string.Empty;
    }
}
