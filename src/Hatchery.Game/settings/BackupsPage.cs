using System.Globalization;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Data;
using Hatchery.Game.Shell;

namespace Hatchery.Game.Settings;

/// <summary>
/// The list of kept saves: when each was made and its coins, newest first, each with a restore
/// button that asks once before it replaces the current game (which is kept aside). The list is
/// read from the backups folder each time the page opens.
/// </summary>
public sealed class BackupsPage : Behaviour
{
    /// <summary>The rows, one per kept save at most (configuration).</summary>
    public List<SceneObject> rows = [];

    public List<UiText> rowTimes = [];

    public List<UiText> rowCoins = [];

    public List<UiButton> rowRestore = [];

    /// <summary>Shown when there is nothing to list.</summary>
    public UiText emptyText = null!;

    /// <summary>The question asked before a restore, with its two answers (configuration).</summary>
    public SceneObject confirm = null!;

    public SceneObject confirmDim = null!;

    public UiText confirmText = null!;

    public UiButton confirmYes = null!;

    public UiButton confirmNo = null!;

    public UiButton backUpNow = null!;

    public UiText message = null!;

    public SceneObject? screenDim;

    /// <summary>The scene to load after a restore.</summary>
    public string gameScene = string.Empty;

    public List<SaveBackup> listed = [];

    private SaveBackup? asked;

    protected override void Wake()
    {
        for (var i = 0; i < rowRestore.Count; i++)
        {
            var row = i;
            rowRestore[i].AddListener(() => Ask(row));
        }

        confirmYes.AddListener(RestoreAsked);
        confirmNo.AddListener(CloseQuestion);
        backUpNow.AddListener(BackUpNow);
    }

    public void Open() => PanelToggle.Open(Object, screenDim);

    public void CloseQuestion() => PanelToggle.Close(confirm, confirmDim);

    public void Close() => PanelToggle.Close(Object, screenDim);

    protected override void OnActivated()
    {
        message.Text = string.Empty;
        Refresh();
    }

    /// <summary>Reads the backups folder and fills the rows.</summary>
    public void Refresh()
    {
        CloseQuestion();
        listed = SaveBackups.List();
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < listed.Count;
            rows[i].SetActive(shown);
            if (shown)
            {
                rowTimes[i].Text = TimeText(listed[i].MadeAt);
                rowCoins[i].Text = CoinsText.CoinsTextToString(listed[i].Coins, 4) + " coins";
            }
        }

        emptyText.Object.SetActive(listed.Count == 0);
    }

    /// <summary>Asks before restoring the backup of that row.</summary>
    public void Ask(int row)
    {
        if (row >= listed.Count)
        {
            return;
        }

        asked = listed[row];
        confirmText.Text = "Go back to the game saved on\n" + TimeText(asked.MadeAt) + "?\nThe game you have now is kept aside.";
        PanelToggle.Open(confirm, confirmDim);
    }

    /// <summary>The confirmation's yes: the backup becomes the game, and the game scene starts on it.</summary>
    public void RestoreAsked()
    {
        CloseQuestion();
        if (asked == null)
        {
            return;
        }

        BoardToStore.Write();
        if (SaveBackups.Restore(asked, out var text))
        {
            SceneRunner.LoadScene(gameScene);
        }

        message.Text = text;
        asked = null;
    }

    public void BackUpNow()
    {
        BoardToStore.Write();
        message.Text = SaveBackups.Take() ? "A backup of the game is kept" : "No backup could be made";
        Refresh();
    }

    public static string TimeText(DateTime madeAt) => madeAt.ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture);
}
