using Hatchery.Engine.Diagnostics;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.UI;

namespace Hatchery.Desktop.Sample;

/// <summary>Counts the clicks of the sample button into its label.</summary>
public sealed class ClickCounter : Behaviour
{
    public UiButton? Button { get; set; }

    public UiText? Label { get; set; }

    public int Clicks { get; private set; }

    protected override void Start()
    {
        Button?.AddListener(OnClick);
        Show();
    }

    private void OnClick()
    {
        Clicks++;
        Show();
        Log.Info($"Sample: clicks {Clicks}");
    }

    // The label text is built only when the count changes.
    private void Show()
    {
        if (Label != null)
        {
            Label.Text = $"Clicks: {Clicks}";
        }
    }
}
