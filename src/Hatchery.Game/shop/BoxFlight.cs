using System.Numerics;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Board;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Shop;

/// <summary>
/// A purchase flies its gift box from the shop row's button onto the board: the box leaves the
/// button, arcs up and lands on the spot where the box now stands, and the box on the board pops
/// up as it lands. Only the look: the box is on the board, counted and saved from the purchase on.
/// With reduced motion the box is simply there.
/// </summary>
public sealed class BoxFlight : Behaviour
{
    /// <summary>Seconds of the flight, and of the landing pop after it.</summary>
    public const float FLIGHT_TIME = 0.5f;
    public const float LAND_TIME = 0.18f;

    /// <summary>The flight of the game scene.</summary>
    public static BoxFlight? instance;

    /// <summary>The flying box above every panel (configuration; its object starts hidden).</summary>
    public UiRect flyer = null!;

    private SpriteRenderer? landing;
    private Vector2 from;
    private float clock = -1f;

    /// <summary>True from the purchase until the box has landed (for tests).</summary>
    public bool Flying => clock >= 0f;

    protected override void Wake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    internal static void ResetStatics() => instance = null;

    /// <summary>Flies a box from a button to the box just placed on the board.</summary>
    public static void Play(UiButton from, GiftBox box) => instance?.Launch(from, box);

    private void Launch(UiButton button, GiftBox box)
    {
        Land();
        var picture = box.GetBehaviour<SpriteRenderer>();
        var rect = button.GetBehaviour<UiRect>();
        if (PlayerSettings.reducedMotion || picture == null || rect == null)
        {
            return;
        }

        landing = picture;
        from = rect.ScreenPosition;
        clock = 0f;
        picture.DrawScale = 0f;
        flyer.ScreenPosition = from;
        flyer.Object.SetActive(true);
    }

    protected override void FrameStep()
    {
        if (clock < 0f || landing == null)
        {
            return;
        }

        clock += Time.DeltaTime;
        if (!landing.Object.ActiveInHierarchy && clock < FLIGHT_TIME)
        {
            // Its world was left or the box opened meanwhile.
            Land();
            return;
        }

        if (clock < FLIGHT_TIME)
        {
            var camera = Camera.Main!;
            var spot = camera.WorldToScreenPoint(landing.Object.Position);
            var to = new Vector2(spot.X, spot.Y);
            var t = clock / FLIGHT_TIME;
            var eased = t * (2f - t);
            var arc = new Vector2(0f, -160f * Canvas.Scale * MathF.Sin(t * MathF.PI));
            flyer.ScreenPosition = Vector2.Lerp(from, to, eased) + arc;
            var size = 1f + (0.3f * MathF.Sin(t * MathF.PI));
            flyer.Object.LocalScale = new Vector3(size, size, 1f);
            return;
        }

        flyer.Object.SetActive(false);
        var pop = (clock - FLIGHT_TIME) / LAND_TIME;
        if (pop >= 1f)
        {
            Land();
            return;
        }

        landing.DrawScale = pop < 0.6f ? 0.6f + (0.6f * pop / 0.6f) : 1.2f - (0.2f * (pop - 0.6f) / 0.4f);
    }

    private void Land()
    {
        flyer.Object.SetActive(false);
        if (landing != null)
        {
            landing.DrawScale = 1f;
        }

        landing = null;
        clock = -1f;
    }
}
