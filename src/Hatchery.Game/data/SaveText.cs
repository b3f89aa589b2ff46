using System.Text;

namespace Hatchery.Game.Data;

/// <summary>
/// One save on its way to disk: the store's pairs as they were when it was handed over (keys and
/// values are immutable texts, so taking the references is enough), where it goes, and the file
/// text the writer lays out from them.
/// </summary>
internal sealed class SaveText
{
    public readonly StringBuilder text = new(4096);

    /// <summary>The store's pairs at the moment of the hand-over, in the store's order.</summary>
    public readonly List<KeyValuePair<string, string>> pairs = [];

    public string folder = string.Empty;

    /// <summary>The number of this save in hand-over order, from 1.</summary>
    public long sequence;

    /// <summary>Takes the pairs of <paramref name="store"/> into this save; the text is laid out later, off the game thread.</summary>
    public void Fill(OrderedDictionary<string, string> store, string targetFolder)
    {
        pairs.Clear();
        foreach (var pair in store)
        {
            pairs.Add(pair);
        }

        folder = targetFolder;
    }
}
