using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;
using Hatchery.Game.Shop;

namespace Hatchery.Game.Core;

/// <summary>The tutorial's hints and its end.</summary>
public sealed partial class GameManager
{
    private const float HintSpeed = 2.65f;

    private readonly List<InteractibleButtonBolean> markedButtons = [];

    /// <summary>Starts the hint sequence (for scene bindings).</summary>
    public void ShowHint() => StartSequence(ShowHintRoutine());

    /// <summary>
    /// The tutorial's drag hint: it slides again and again from the hatched creature to the bought
    /// one; once the tutorial is over, one last pass points the interface hint at the delivery button.
    /// </summary>
    public IEnumerator<Wait> ShowHintRoutine()
    {
        yield return Wait.Seconds(0.5f);
        while (true)
        {
            if (!firstRun)
            {
                StoreManager.PointAt(uiHint, spawnButton.Rect);
                uiHint.Object.SetActive(true);
                yield break;
            }

            hint.Position = firstHatchedEgg?.Position ?? hint.Position;
            hint.SetActive(true);
            if (firstBoughtItem == null)
            {
                yield break;
            }

            while (PlanarDistance(hint.Position, HintTarget()) > 0.01f)
            {
                var from = new Vector2(hint.Position.X, hint.Position.Y);
                var to = HintTarget();
                var step = Vector2.Normalize(to - from) * MathF.Min(Time.DeltaTime * HintSpeed, Vector2.Distance(from, to));
                hint.Position = new Vector3(from + step, 0f);
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(0.05f);
            hint.SetActive(false);
            yield return Wait.Seconds(1.5f);
        }
    }

    private static Vector2 HintTarget()
    {
        var p = firstBoughtItem?.Position ?? Vector3.Zero;
        return new Vector2(p.X + 0.2f, p.Y - 0.1f);
    }

    private static float PlanarDistance(Vector3 a, Vector2 b) => Vector2.Distance(new Vector2(a.X, a.Y), b);

    /// <summary>Ends the tutorial: marked buttons come alive and egg delivery starts.</summary>
    public void FinishTutorial()
    {
        markedButtons.Clear();
        SceneRunner.FindObjectsOfType(markedButtons);
        for (var i = 0; i < markedButtons.Count; i++)
        {
            var button = markedButtons[i].GetBehaviour<UiButton>();
            if (button != null)
            {
                button.Interactable = true;
            }
        }

        firstRun = false;
        GameData.Set(SaveKeys.TutorialOpen, false);
        clickHint.SetActive(false);
    }

    /// <summary>
    /// The first game was left before its egg hatched (the board holds no creature and no box):
    /// it starts again from that egg. A tutorial left later ends here, and the game goes on
    /// without it, as its buttons and delivery would otherwise wait for a step already taken.
    /// </summary>
    private static bool TutorialLeftAtItsStart()
    {
        if (!GameData.Get(SaveKeys.TutorialOpen))
        {
            return false;
        }

        if (GameData.GetString(CreaturesKey, string.Empty).Length == 0 && GameData.GetString(BoxesKey, string.Empty).Length == 0)
        {
            return true;
        }

        GameData.Set(SaveKeys.TutorialOpen, false);
        return false;
    }

    /// <summary>A tutorial started again: its egg (the saved one, or a new one) with the tap hint beside it.</summary>
    private void ResumeTutorial()
    {
        if (!firstRun || !GameData.Get(SaveKeys.TutorialOpen))
        {
            return;
        }

        if (eggs.Count == 0)
        {
            SpawnEgg();
            return;
        }

        clickHint.Position = eggs[0].Position + new Vector3(0.2f, -0.2f, 0f);
        clickHint.SetActive(true);
    }
}
