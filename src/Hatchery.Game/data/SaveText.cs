using System.Text;

namespace Hatchery.Game.Data;

/// <summary>One finished save: the file text, the pairs it was built from and where it goes.</summary>
internal sealed class SaveText
{
    public readonly StringBuilder text = new(4096);

    /// <summary>The store's pairs at the moment the text was built, to check the text against.</summary>
    public readonly List<KeyValuePair<string, string>> pairs = [];

    public string folder = string.Empty;

    /// <summary>The number of this save in hand-over order, from 1.</summary>
    public long sequence;

    /// <summary>Lays out <paramref name="store"/> into this save.</summary>
    public void Fill(OrderedDictionary<string, string> store, string targetFolder)
    {
        SaveFileText.Build(store, text);
        pairs.Clear();
        foreach (var pair in store)
        {
            pairs.Add(pair);
        }

        folder = targetFolder;
    }
}
