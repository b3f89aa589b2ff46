/*
 * Tests the floating coin bubble, built by hand from a text, an animator and an
 * AutoAnimationPlayer. Adding the player settles the layer of its coinsText, and playing its
 * default clip ends with the bubble hidden. The number is drawn in the Gui layer unless the bubble
 * has a sprite in another layer, which it then follows.
 */
using Hatchery.Engine.Animation;
using Hatchery.Engine.Rendering;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Creatures;

namespace Hatchery.Game.Tests.Shell;

[Collection("GameState")]
public sealed class CoinBubbleTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_bubble_text_draws_in_the_gui_layer_and_the_bubble_hides_when_its_animation_ends()
    {
        var bubble = CameraStage.Spawn("Coin bubble");
        var text = bubble.AddBehaviour(new WorldText { Text = "+5" });
        var animator = bubble.AddBehaviour<Animator>();
        // The clip lasts half a second, so the 0.6 seconds advanced below carry it past its end.
        animator.AddState(new AnimationClip("rise", false, new AnimationTrack(AnimatedProperty.OffsetY, new Keyframe(0f, 0f), new Keyframe(0.5f, 0.3f))));
        var player = bubble.AddBehaviour(new AutoAnimationPlayer { animator = animator, defaultAnimName = "rise", coinsText = text });
        bubble.AddBehaviour<AnimationEndEvent>();
        Assert.Equal(SortingLayers.Gui, text.SortingLayer);

        // Runs twice on the same object, because a bubble that hid itself must be able to show and
        // play again.
        for (var use = 0; use < 2; use++)
        {
            bubble.SetActive(true);
            player.PlayDefaultAnimation();
            Assert.Equal("rise", animator.CurrentState);

            stage.Host.Advance(0.6);
            Assert.False(bubble.ActiveSelf);
        }
    }

    [Fact]
    public void A_bubble_drawn_above_the_bars_keeps_its_number_with_it()
    {
        var bubble = CameraStage.Spawn("Coin bubble");
        // The sprite is added before the player, so its layer is there to be taken over. The
        // text's order of 2001 puts the number just above the sprite's 2000.
        bubble.AddBehaviour(new SpriteRenderer { SortingLayer = SortingLayers.Overlay, SortingOrder = 2000 });
        var text = bubble.AddBehaviour(new WorldText { Text = "+5", SortingOrder = 2001 });
        // The animator has no "rise" state here; the clip is never played and only the layer
        // matters.
        bubble.AddBehaviour(new AutoAnimationPlayer { animator = bubble.AddBehaviour<Animator>(), defaultAnimName = "rise", coinsText = text });

        Assert.Equal(SortingLayers.Overlay, text.SortingLayer);
    }
}
