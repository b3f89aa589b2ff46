using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Progress;

namespace Hatchery.Game.Shop;

/// <summary>
/// The egg delivery button of the game screen: a tap brings the next egg a second sooner, and the
/// timer's colour tells whether double hatch speed runs. On the other worlds only a smaller,
/// lower background stays, without timer or tap area.
/// </summary>
public sealed class SpawnTimerButton : Behaviour
{
    /// <summary>The timer colour while double hatch speed runs.</summary>
    public static readonly Color BoostedTimerColor = Color.FromBytes(78, 196, 233, 255);

    /// <summary>The timer colour before and after double hatch speed: a calm green of progress (a dark red read as an error).</summary>
    public static readonly Color TimerColor = Color.FromBytes(92, 186, 76, 255);

    public static readonly Vector2 ShownPosition = new(0f, 190f);
    public static readonly Vector2 HiddenPosition = new(0f, 170f);
    public const float HiddenScale = 0.6f;

    /// <summary>The button of the current game scene.</summary>
    public static SpawnTimerButton? instance;

    /// <summary>The timer display, an image (configuration).</summary>
    public SceneObject spawnTimer = null!;

    /// <summary>The tap area (configuration).</summary>
    public UiButton spawnBtn = null!;

    /// <summary>The background (configuration).</summary>
    public UiRect spawnBg = null!;

    /// <summary>Publishes the button and sets it for the world on screen, which a scene reload keeps.</summary>
    protected override void Wake()
    {
        instance = this;
        spawnBtn.AddListener(OnTap);
        EnableSpawnButton(WorldContainer.currentWorld == 0);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// With room on the board, the pop sound and one more counted tap; with a full board, the wrong
    /// sound. Either way the next egg comes a second sooner and the board is saved.
    /// </summary>
    public void OnTap()
    {
        var manager = GameManager.instance;
        if (manager == null)
        {
            return;
        }

        if (manager.IsEnaughSpace())
        {
            GameEvents.Raise(GameEvent.DeliveryTapped);
            LifetimeCounters.totalEggDeliveryTaps.Increment();
        }
        else
        {
            GameEvents.Raise(GameEvent.Refused);
        }

        manager.DecreaseSpawnTimer();
        manager.SaveObjects();
    }

    /// <summary>Full size with timer and tap area on the first world; small, lower and bare elsewhere.</summary>
    public void EnableSpawnButton(bool enable)
    {
        spawnTimer.SetActive(enable);
        spawnBtn.Object.SetActive(enable);
        var scale = enable ? 1f : HiddenScale;
        spawnBg.Object.LocalScale = new Vector3(scale, scale, scale);
        spawnBg.AnchoredPosition = enable ? ShownPosition : HiddenPosition;
    }

    /// <summary>The button of the scene, looked up when it has not published itself yet.</summary>
    public static SpawnTimerButton? Find() => instance ??= SceneRunner.FindObjectOfType<SpawnTimerButton>(includeInactive: true);

    public static void ReduceHatchinTimeByHalf() => SetTimerColor(BoostedTimerColor);

    public static void ResetHatchTimerColor() => SetTimerColor(TimerColor);

    private static void SetTimerColor(Color color)
    {
        var image = Find()?.spawnTimer.GetBehaviour<UiImage>();
        if (image != null)
        {
            image.Color = color;
        }
    }

    internal static void ResetStatics() => instance = null;
}
