using System.Collections;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Creatures;

/// <summary>
/// One coin bubble of a creature: a bubble from the keyed pool rises over the creature for a
/// second and goes back to the pool hidden. A bubble whose sequence is stopped early (the creature
/// is picked up or recycled) also goes back hidden, so bubbles never pile up on the board or leak
/// from the pool. None rises while a panel or popup covers the board. A creature keeps these
/// sequences and reuses the free ones.
/// </summary>
internal sealed class CoinBubble(FusionMaterial owner) : IEnumerator<Wait>
{
    /// <summary>How long a bubble shows, in seconds.</summary>
    public const float SHOW_TIME = 1f;

    private SceneObject? bubble;
    private bool started;

    public Wait Current => Wait.Seconds(SHOW_TIME);

    object IEnumerator.Current => Current;

    /// <summary>Neither running nor holding a bubble: ready to be handed out again.</summary>
    public bool IsFree => !started && bubble == null;

    public bool IsShowing => bubble != null;

    public CoinBubble Restart()
    {
        started = false;
        return this;
    }

    public bool MoveNext()
    {
        if (!started)
        {
            started = true;
            if (GameManager.instance?.IsBoardCovered() == true)
            {
                started = false;
                return false;
            }

            var taken = UnusedGameObjects.instance!.GetObjectByKey(FusionMaterial.COIN_BUBBLE_KEY, owner.giveCoins);
            bubble = taken;
            var player = taken.GetBehaviour<AutoAnimationPlayer>()!;
            taken.SetActive(true);
            player.coinsText.Text = owner.CoinBubbleText;
            taken.Position = owner.Object.Position;
            player.PlayDefaultAnimation();
            return true;
        }

        GiveBack();
        return false;
    }

    public void Reset() => Restart();

    /// <summary>Runs when the sequence ends or is stopped: the bubble goes back in either case.</summary>
    public void Dispose() => GiveBack();

    private void GiveBack()
    {
        started = false;
        var shown = bubble;
        if (shown == null)
        {
            return;
        }

        bubble = null;
        shown.SetActive(false);
        UnusedGameObjects.instance?.SetObjecUnUsed(shown, FusionMaterial.COIN_BUBBLE_KEY);
    }
}
