namespace Hatchery.Game.Data;

/// <summary>
/// One save on its way to disk: the store's pairs as they were when it was handed over (keys and
/// values are immutable texts, so taking the references is enough) and where it goes; the writer
/// lays out the file from them.
/// </summary>
internal sealed class SaveText
{
    /// <summary>The store's pairs at the moment of the hand-over, in the store's order.</summary>
    public readonly List<KeyValuePair<string, string>> pairs = [];

    /// <summary>The store's whole numbers whose text was not made yet; the writer makes it.</summary>
    public readonly Dictionary<string, ulong> numbers = new(StringComparer.Ordinal);

    /// <summary>The store's time stamps whose text was not made yet; the writer makes it.</summary>
    public readonly Dictionary<string, DateTime> times = new(StringComparer.Ordinal);

    /// <summary>The store's board lists whose text was not made yet, and a reused copy of each list's records.</summary>
    public readonly HashSet<string> listKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<BoardRecord>> lists = BoardRecord.Buffers();

    public string folder = string.Empty;

    /// <summary>The number of this save in hand-over order, from 1.</summary>
    public long sequence;

    /// <summary>Takes the pairs of <paramref name="store"/> into this save; the text is laid out later, off the game thread.</summary>
    /// <remarks>Both collections are taken as their own types, whose enumerators are not boxed: handing a save over allocates nothing.</remarks>
    public void Fill(OrderedDictionary<string, string> store, Dictionary<string, ulong> unwrittenNumbers, Dictionary<string, DateTime> unwrittenTimes, HashSet<string> unwrittenLists, Dictionary<string, List<BoardRecord>> records, string targetFolder)
    {
        pairs.Clear();
        foreach (var pair in store)
        {
            pairs.Add(pair);
        }

        numbers.Clear();
        foreach (var number in unwrittenNumbers)
        {
            numbers.Add(number.Key, number.Value);
        }

        times.Clear();
        foreach (var time in unwrittenTimes)
        {
            times.Add(time.Key, time.Value);
        }

        listKeys.Clear();
        foreach (var key in unwrittenLists)
        {
            if (!lists.TryGetValue(key, out var copy))
            {
                copy = [];
                lists[key] = copy;
            }

            copy.Clear();
            var source = records[key];
            for (var i = 0; i < source.Count; i++)
            {
                copy.Add(source[i]);
            }

            listKeys.Add(key);
        }

        folder = targetFolder;
    }

    /// <summary>
    /// Puts each number's and time stamp's text in its pair, on the writer's thread: the game
    /// thread never makes the text of a value nobody reads.
    /// </summary>
    public void WriteOutNumbers()
    {
        if (numbers.Count == 0 && times.Count == 0 && listKeys.Count == 0)
        {
            return;
        }

        for (var i = 0; i < pairs.Count; i++)
        {
            if (numbers.TryGetValue(pairs[i].Key, out var number))
            {
                pairs[i] = new KeyValuePair<string, string>(pairs[i].Key, StoredText.FromULong(number));
            }
            else if (times.TryGetValue(pairs[i].Key, out var time))
            {
                pairs[i] = new KeyValuePair<string, string>(pairs[i].Key, StoredText.FromTime(time));
            }
            else if (listKeys.Contains(pairs[i].Key))
            {
                pairs[i] = new KeyValuePair<string, string>(pairs[i].Key, BoardRecord.ListText(lists[pairs[i].Key]));
            }
        }
    }
}
