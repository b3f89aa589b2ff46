using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Effects;
using Hatchery.Engine.Rendering;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Board;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Progress;
using Hatchery.Game.Rewards;
using Hatchery.Game.Settings;

namespace Hatchery.Game.Creatures;

/// <summary>
/// Counts merges toward the next diamond (handed out where the merge that completes the count
/// happened; each goal is 4 merges longer than the one before) and stages the full-screen
/// presentation of a newly discovered species.
/// </summary>
public sealed class FusionGate : Behaviour
{
    public const string FUSION_COUNT_KEY = SaveKeys.FUSION_COUNT;
    public const string NEXT_DIAMOND_KEY = SaveKeys.NEXT_DIAMOND;

    /// <summary>Merges that the first diamond of a new game takes.</summary>
    public const int FIRST_DIAMOND_GOAL = SaveKeys.NEXT_DIAMOND_DEFAULT;

    /// <summary>How much longer each goal is than the one before.</summary>
    public const int GOAL_GROWTH = 4;

    /// <summary>The presenter of the current game scene.</summary>
    public static FusionGate? instance;

    /// <summary>Merges since the last diamond.</summary>
    public static int fusionCount;

    /// <summary>The value of <see cref="fusionCount"/> at which the next diamond comes.</summary>
    public static int nextDiamond = FIRST_DIAMOND_GOAL;

    /// <summary>Advertising placement of the presentation in progress; "" for none.</summary>
    public static string adLocation = string.Empty;

    /// <summary>Growth of the background per step, and the pause between its steps.</summary>
    public const float BG_GROWTH = 0.0005f;
    public const float BG_STEP_WAIT = 0.01f;

    /// <summary>Scale the background starts growing from at each presentation.</summary>
    public const float BG_START_SCALE = 0.3f;

    /// <summary>Pauses of the reveal: before the squeezes and after each of them.</summary>
    public const float REVEAL_PAUSE = 0.3f;

    /// <summary>Squeezes of the new species under lightning.</summary>
    public const int REVEAL_PASSES = 2;

    // Configuration: the name, the sounds, the hidden interface and the pieces of the presentation.
    public UiText dragonNameText = null!;
    public SoundClip? magicWindSound;
    public SoundClip? showingSound;
    public SceneObject canvas = null!;
    public SceneObject magicPoofEffect = null!;
    public SceneObject magicAuraEffect = null!;
    public MoveInCircle materialA = null!;
    public MoveInCircle materialB = null!;
    public SceneObject fusionBg = null!;

    /// <summary>An invisible full-screen layer that keeps taps and drags off the board while the presentation runs.</summary>
    public SceneObject inputShield = null!;
    public FusionLightning lightningFx = null!;
    public SpriteRenderer finalObject = null!;

    /// <summary>Starting radius of the circling, in world units (configuration).</summary>
    public float circleSize = 1.1f;

    /// <summary>Angular speed of the circling in radians per second (configuration).</summary>
    public float circleSpeed = MathF.Tau;

    /// <summary>The board diamond's object, moved to the merge that completes a count (configuration).</summary>
    public SceneObject? diamondObject;

    /// <summary>Orbit start times of the two images, in seconds.</summary>
    public float startTimeA;
    public float startTimeB = 1.5f;

    public SpriteRenderer spriteRendererA = null!;
    public SpriteRenderer spriteRendererB = null!;

    /// <summary>Name of the species being presented.</summary>
    public string dragonName = string.Empty;

    // Both images close their orbits on the same frame; only the first starts the reveal.
    private bool revealPending;

    protected override void Wake()
    {
        instance = this;
        spriteRendererA = materialA.GetBehaviour<SpriteRenderer>()!;
        spriteRendererB = materialB.GetBehaviour<SpriteRenderer>()!;
        fusionBg.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Loads the counters and shows the progress toward the next diamond.</summary>
    public static void InitFusionData()
    {
        fusionCount = GameData.Get(SaveKeys.FusionCount);
        LifetimeCounters.totalFusionCount.Load(GameDataCounterStore.Instance);
        nextDiamond = GameData.Get(SaveKeys.NextDiamond);
        ShowProgress();
    }

    /// <summary>Counts one merge at a world position; the merge that reaches the goal brings the diamond there.</summary>
    public static void SaveFusionCount(Vector3 position)
    {
        fusionCount += 1;
        if (fusionCount == nextDiamond)
        {
            instance?.SpawnDiamond(position);
            nextDiamond = (int)Math.Min((long)nextDiamond + GOAL_GROWTH, int.MaxValue);
            GameData.Set(SaveKeys.NextDiamond, nextDiamond);
            fusionCount = 0;
        }

        ShowProgress();
        GameData.Set(SaveKeys.FusionCount, fusionCount);
        LifetimeCounters.totalFusionCount.Increment();
    }

    /// <summary>Places the board diamond at the merge position.</summary>
    public void SpawnDiamond(Vector3 position)
    {
        if (diamondObject != null)
        {
            diamondObject.Position = position;
        }

        Diamond.SpawnDiamond();
    }

    /// <summary>
    /// Starts the presentation of a discovery: the interface goes, the background grows, and two
    /// images of the merged creature circle inward; the new species waits hidden at twice its size.
    /// </summary>
    public static void StartFusion(Sprite? sprite, Sprite? finalSprite, Vector2 finalObjScale, float objectScale, string _name, string _adLocation)
    {
        adLocation = _adLocation;
        var gate = instance;
        if (gate == null)
        {
            return;
        }

        gate.canvas.SetActive(false);
        gate.inputShield.SetActive(true);
        gate.dragonName = _name;
        gate.StartSequence(gate.BgEffect());
        gate.materialA.Object.SetActive(true);
        gate.materialB.Object.SetActive(true);
        gate.fusionBg.SetActive(true);
        gate.materialA.StartFusion(gate.circleSize, gate.circleSpeed, gate.startTimeA);
        gate.materialB.StartFusion(gate.circleSize, gate.circleSpeed, gate.startTimeB);
        gate.spriteRendererA.Sprite = sprite;
        gate.spriteRendererB.Sprite = sprite;
        gate.finalObject.Sprite = finalSprite;
        var imageScale = new Vector3(objectScale * 1.5f);
        gate.materialA.Object.LocalScale = imageScale;
        gate.materialB.Object.LocalScale = imageScale;
        gate.finalObject.Object.SetActive(false);
        gate.finalObject.Object.LocalScale = new Vector3(finalObjScale.X * 2f, finalObjScale.Y * 2f, 0f);
        gate.revealPending = true;
        PlayAtCamera(gate.magicWindSound);
    }

    /// <summary>The orbits have closed: the new species is revealed, with a puff where the images met.</summary>
    public static void FinishFusion()
    {
        var gate = instance;
        if (gate == null || !gate.revealPending)
        {
            return;
        }

        gate.revealPending = false;
        gate.StartSequence(gate.ShowCombinedAnimal());
        if (gate.magicPoofEffect.ActiveSelf)
        {
            gate.magicPoofEffect.GetBehaviour<ParticleBurst>()?.Play();
        }
        else
        {
            gate.magicPoofEffect.SetActive(true);
        }
    }

    /// <summary>
    /// The background's growth (not started): from a small burst up to full size in small steps.
    /// It runs on the presenter, so it carries on while the background is hidden again.
    /// </summary>
    public IEnumerator<Wait> BgEffect()
    {
        fusionBg.LocalScale = new Vector3(BG_START_SCALE);
        while (fusionBg.LocalScale.X < 1f)
        {
            var s = fusionBg.LocalScale;
            fusionBg.LocalScale = new Vector3(s.X + BG_GROWTH, s.Y + BG_GROWTH, 1f);
            yield return Wait.Seconds(BG_STEP_WAIT);
        }
    }

    /// <summary>
    /// The reveal (not started): the name, the fanfare and the aura, two squeezes of the new
    /// species with a lightning flash at every grow step (one squeeze and no lightning under reduced
    /// motion), then the interface comes back.
    /// </summary>
    public IEnumerator<Wait> ShowCombinedAnimal()
    {
        dragonNameText.Text = dragonName;
        dragonNameText.Object.SetActive(true);
        PlayAtCamera(showingSound);
        magicAuraEffect.SetActive(true);
        finalObject.Object.SetActive(true);
        yield return Wait.Seconds(REVEAL_PAUSE);
        for (var pass = 0; pass < (PlayerSettings.reducedMotion ? 1 : REVEAL_PASSES); pass++)
        {
            var squeeze = new SqueezeSteps(finalObject.Object, SqueezeSettings.FusionImage(SqueezeLift.FromSprite(finalObject)));
            while (squeeze.MoveNext())
            {
                if (squeeze.StepWasGrowing)
                {
                    instance!.lightningFx.Trigger();
                }

                yield return squeeze.Current;
            }

            instance!.lightningFx.Hide();
            yield return Wait.Seconds(REVEAL_PAUSE);
        }

        fusionBg.SetActive(false);
        finalObject.Object.SetActive(false);
        canvas.SetActive(true);
        inputShield.SetActive(false);
        magicAuraEffect.SetActive(false);
        dragonNameText.Object.SetActive(false);
        if (adLocation.Length != 0)
        {
            RewardedAdsButton.ShowInterstitialAd(adLocation);
        }
    }

    /// <summary>Starts the long lightning burst (for scene bindings).</summary>
    public void TriggerLightningFX() => StartSequence(PlayLightningEffect());

    /// <summary>The long lightning burst (not started): 151 flashes, 0.015 s apart, after a short pause.</summary>
    public IEnumerator<Wait> PlayLightningEffect()
    {
        yield return Wait.Seconds(REVEAL_PAUSE);
        var t = 0f;
        do
        {
            instance!.lightningFx.Trigger();
            yield return Wait.Seconds(0.015f);
            t += 0.01f;
        }
        while (t < 1.5f);
    }

    /// <summary>True while a presentation is on screen.</summary>
    public bool IsPresenting => fusionBg.ActiveSelf;

    private static void PlayAtCamera(SoundClip? clip)
    {
        var camera = Camera.Main;
        if (GameManager.soundEnabled && camera != null)
        {
            AudioPlayer.PlayClipAtPoint(clip, camera.Object.Position);
        }
    }

    private static void ShowProgress()
    {
        var bar = GameManager.instance?.diamondMiningProcess;
        if (bar != null)
        {
            bar.FillAmount = fusionCount / (float)nextDiamond;
        }
    }

    internal static void ResetStatics()
    {
        instance = null;
        fusionCount = 0;
        nextDiamond = FIRST_DIAMOND_GOAL;
        adLocation = string.Empty;
    }
}
