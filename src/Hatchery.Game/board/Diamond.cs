using System.Numerics;
using Hatchery.Engine.Animation;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Input;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Game.Core;
using Hatchery.Game.Creatures;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Board;

/// <summary>
/// The one diamond of the board, brought out by the merge counter where a merge completed the
/// count. It breathes while it waits; a tap (or any attempt to drag it) collects it for one
/// diamond. It is reused for every diamond and is never part of the saved board.
/// </summary>
public sealed class Diamond : ObjectBase
{
    /// <summary>The appearance animation's state name.</summary>
    public const string SPAWN_STATE = "diamondSpawn";

    /// <summary>The rest between two breaths, in seconds.</summary>
    public const float SQUEEZE_PAUSE = 0.75f;

    /// <summary>The diamond of the current game scene.</summary>
    public static Diamond? instance;

    /// <summary>Plays the appearance; its object's position is where the collect burst plays (configuration).</summary>
    public Animator animator = null!;

    /// <summary>The diamond's picture (configuration); it also lifts the diamond as it breathes.</summary>
    public SpriteRenderer diamondSpriteRenderer = null!;

    public SoundClip? collectSound;

    /// <summary>The burst where the diamond was collected (configuration); not part of the diamond.</summary>
    public ParticleBurst particleEffect = null!;

    /// <summary>The diamond's scale when it was made; the size reset puts it back.</summary>
    public Vector3 originalScale;

    /// <summary>The running breath; empty when none runs.</summary>
    public SequenceHandle pulsateCoroutine;

    /// <summary>The creation step: publish, take the picture as the sprite to drag by, remember the scale.</summary>
    protected override void Wake()
    {
        instance = this;
        spriteRenderer = diamondSpriteRenderer;
        originalScale = Object.LocalScale;
    }

    /// <summary>The creation step above replaces the base's.</summary>
    protected override void Start()
    {
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The diamond of the scene, looked up (hidden or not) when nothing published it yet.</summary>
    public static Diamond? Find() => instance ??= SceneRunner.FindObjectOfType<Diamond>(includeInactive: true);

    /// <summary>Brings the diamond out in the world on screen, where the caller has already put it.</summary>
    public static void SpawnDiamond()
    {
        var diamond = Find();
        if (diamond == null)
        {
            return;
        }

        diamond.Object.SetParent(GameManager.instance!.GetActiveWorld().Object, worldPositionStays: true);
        diamond.Object.SetActive(true);
        diamond.pulsateCoroutine = diamond.StartSequence(diamond.PlaySqueezeAnimation());
        diamond.animator.Play(SPAWN_STATE);
    }

    /// <summary>Collects the diamond: one diamond, the collect sound, and a burst where it was.</summary>
    public void OnDiamondClick()
    {
        GameManager.AddDiamond(1);
        PlayDiamondSound();
        Object.SetActive(false);
        var burst = particleEffect.Object;
        burst.Position = animator.Object.Position;
        if (burst.ActiveSelf)
        {
            particleEffect.Play();
        }
        else
        {
            // Activation plays the burst.
            burst.SetActive(true);
        }
    }

    public override void OnTap(PointerEvent e) => OnDiamondClick();

    /// <summary>The diamond cannot be moved: trying to drag it collects it.</summary>
    public override void OnDragStart(PointerEvent e) => OnDiamondClick();

    public override void OnDragMove(PointerEvent e)
    {
    }

    public override void OnDragEnd(PointerEvent e)
    {
    }

    /// <summary>Stops the breath and puts the diamond back to the size it was made with; a world switch calls it first.</summary>
    public static void ResetDiamondSize()
    {
        var diamond = instance;
        if (diamond == null || !diamond.Object.ActiveInHierarchy)
        {
            return;
        }

        diamond.StopAllSequences();
        diamond.pulsateCoroutine = default;
        diamond.Object.LocalScale = diamond.originalScale;
        if (diamond.Object.ChildCount > 0)
        {
            diamond.Object.GetChild(0).LocalScale = diamond.originalScale / 2f;
        }
    }

    /// <summary>The collect sound, when sound is on.</summary>
    public static void PlayDiamondSound()
    {
        var camera = Camera.Main;
        if (GameManager.soundEnabled && camera != null)
        {
            AudioPlayer.PlayClipAtPoint(Find()?.collectSound, camera.Object.Position);
        }
    }

    /// <summary>The pulse of the diamond counter after diamonds were added.</summary>
    public static void PlayDiamondPulsateAnim() => DiamondCounterPulse.Play();

    /// <summary>The diamond's breath (not started): it squeezes, rests and squeezes again for as long as it is shown.</summary>
    public IEnumerator<Wait> PlaySqueezeAnimation()
    {
        while (Object.ActiveInHierarchy)
        {
            var squeeze = new SqueezeSteps(Object, SqueezeSettings.Diamond(SqueezeLift.FromSprite(spriteRenderer)));
            while (squeeze.MoveNext())
            {
                yield return squeeze.Current;
            }

            yield return Wait.Seconds(SQUEEZE_PAUSE);
        }
    }

    /// <summary>Replaces the base's depth refresh: the diamond keeps its drawing order and breathes whenever none runs.</summary>
    protected override void FrameStep()
    {
        if (pulsateCoroutine.IsEmpty)
        {
            pulsateCoroutine = StartSequence(PlaySqueezeAnimation());
        }
    }

    internal static void ResetStatics() => instance = null;
}
