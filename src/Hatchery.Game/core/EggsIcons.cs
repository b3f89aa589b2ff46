using System.Numerics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Timing;
using Hatchery.Engine.UI;
using Hatchery.Game.Content;
using Hatchery.Game.Data;

namespace Hatchery.Game.Core;

/// <summary>
/// The row of world tabs (one egg icon per world). It stays hidden until the second world opens;
/// a tab's button is usable once its world is open, and the tab of the world on screen is larger.
/// </summary>
public sealed class EggsIcons : Behaviour
{
    /// <summary>Scale of every tab but the one on screen.</summary>
    public const float ICON_SCALE = 0.27f;

    /// <summary>Scale of the tab of the world on screen.</summary>
    public const float MARKED_ICON_SCALE = 0.32f;

    private const int PulseFrames = 10;
    private const float PulseStep = 0.01f;

    /// <summary>The tab row of the current game scene.</summary>
    public static EggsIcons? instance;

    /// <summary>One tab per world, in world order; each carries a button (configuration).</summary>
    public List<SceneObject> icons = [];

    /// <summary>One glow per tab, drawn behind it, shown under the tab of the world on screen (configuration; may be empty).</summary>
    public List<SceneObject> marks = [];

    protected override void Wake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The tab row of the scene, looked up (hidden or not) when nothing published it yet.</summary>
    public static EggsIcons? Find() => instance ??= SceneRunner.FindObjectOfType<EggsIcons>(includeInactive: true);

    /// <summary>The world-opened key of a world: the discovery mark of its first species.</summary>
    public static string OpeningKey(int world) => SaveKeys.Discovered(GameContent.Species.Worlds.FirstSpecies(world));

    /// <summary>
    /// Hides the row until the second world is open (for good in a game of one world); otherwise
    /// shows it and opens the tabs of the open worlds.
    /// </summary>
    public static void SetActiveEggIcons()
    {
        var row = Find();
        if (row == null)
        {
            return;
        }

        if (row.icons.Count < 2 || !GameData.HasKey(OpeningKey(1)))
        {
            row.Object.SetActive(false);
            return;
        }

        row.Object.SetActive(true);
        var image = row.GetBehaviour<UiImage>();
        if (image != null)
        {
            image.Enabled = true;
        }

        // The first tab is left as the scene made it; opening is never undone.
        for (var i = 1; i < row.icons.Count; i++)
        {
            if (GameData.HasKey(OpeningKey(i)))
            {
                row.TabButton(i).Interactable = true;
            }
        }
    }

    /// <summary>Enlarges the tab of the given world, lights the glow behind it, and sets every other tab to its usual size.</summary>
    public static void MarkIcon(int worldID)
    {
        var row = Find();
        if (row == null)
        {
            return;
        }

        for (var i = 0; i < row.icons.Count; i++)
        {
            row.icons[i].LocalScale = new Vector3(ICON_SCALE, ICON_SCALE, ICON_SCALE);
        }

        for (var i = 0; i < row.marks.Count; i++)
        {
            row.marks[i].SetActive(i == worldID);
        }

        if (worldID >= 0 && worldID < row.icons.Count)
        {
            row.icons[worldID].LocalScale = new Vector3(MARKED_ICON_SCALE, MARKED_ICON_SCALE, MARKED_ICON_SCALE);
        }
    }

    /// <summary>Pulses the tab of the world after the one on screen once, while the row is shown.</summary>
    public static void PulsateIcon()
    {
        var row = Find();
        var next = WorldContainer.currentWorld + 1;
        if (row == null || !row.Object.ActiveInHierarchy || next >= row.icons.Count)
        {
            return;
        }

        row.StartSequence(Pulse(row.icons[next]));
    }

    /// <summary>True when the tab's world is open (its button is usable).</summary>
    public bool IsOpen(int worldNumber) => worldNumber >= 0 && worldNumber < icons.Count && TabButton(worldNumber).Interactable;

    private UiButton TabButton(int index) => icons[index].GetBehaviour<UiButton>()!;

    private static IEnumerator<Wait> Pulse(SceneObject tab)
    {
        for (var i = 0; i < PulseFrames; i++)
        {
            tab.LocalScale += new Vector3(PulseStep, PulseStep, PulseStep);
            yield return Wait.EndOfFrame;
        }

        for (var i = 0; i < PulseFrames; i++)
        {
            tab.LocalScale -= new Vector3(PulseStep, PulseStep, PulseStep);
            yield return Wait.EndOfFrame;
        }
    }

    internal static void ResetStatics() => instance = null;
}
