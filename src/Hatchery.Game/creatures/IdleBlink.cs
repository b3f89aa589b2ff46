using Hatchery.Engine.Assets;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;

namespace Hatchery.Game.Creatures;

/// <summary>
/// A dragon blinks now and then while it is about on the board: for a moment its picture is
/// swapped for the same picture with its eyes shut. Carried, merging or presented, it keeps its
/// eyes open. Each creature keeps its own rhythm (from its object's number), so the board never
/// blinks in step and no random draw of the game is used.
/// </summary>
public sealed class IdleBlink : Behaviour
{
    /// <summary>Seconds the eyes stay shut.</summary>
    public const float SHUT_TIME = 0.13f;

    /// <summary>Seconds between blinks: the shortest wait, and the spread between creatures.</summary>
    public const float MIN_WAIT = 2.5f;

    public const float WAIT_SPREAD = 3f;

    /// <summary>The picture with the eyes shut (configuration).</summary>
    public Sprite shut = null!;

    private FusionMaterial? creature;
    private SpriteRenderer? picture;
    private Sprite? open;
    private float clock;
    private float wait;

    protected override void Start()
    {
        creature = GetBehaviour<FusionMaterial>();
        picture = GetBehaviour<SpriteRenderer>();
        open = picture?.Sprite;
        wait = MIN_WAIT + (Object.Id * 0.381966f % 1f * WAIT_SPREAD);
        clock = 0f;
    }

    protected override void FrameStep()
    {
        if (creature == null || picture == null || open == null)
        {
            return;
        }

        if (creature.state != GameState.ENABLED)
        {
            Show(open);
            return;
        }

        clock += Time.DeltaTime;
        if (clock >= wait + SHUT_TIME)
        {
            clock = 0f;
        }

        Show(clock >= wait ? shut : open);
    }

    protected override void OnDeactivated()
    {
        clock = 0f;
        if (open != null)
        {
            Show(open);
        }
    }

    private void Show(Sprite sprite)
    {
        if (picture != null && !ReferenceEquals(picture.Sprite, sprite))
        {
            picture.Sprite = sprite;
        }
    }
}
