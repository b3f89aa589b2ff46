namespace Hatchery.Game.Data;

/// <summary>
/// Puts saves on disk from a background thread, so a save costs the frame only taking the store's
/// pairs: the file is laid out, checked and written here. Writes happen in the order the saves
/// were handed over; a save still waiting when a newer one arrives is dropped for the newer one,
/// which holds everything it held. The game thread hands saves over and reads back results;
/// nothing of the game's state is touched here, only the file.
/// </summary>
internal sealed class SaveFileQueue
{
    private readonly object gate = new();

    /// <summary>The file's bytes, laid out by the writer's thread only, in the same buffer every save.</summary>
    private readonly SaveFileLayout layout = new();

    private SaveText spare = new();
    private SaveText waiting = new();
    private SaveText writing = new();
    private bool hasWaiting;
    private long handedOver;
    private long finished;
    private bool lastSucceeded = true;
    private string lastProblem = string.Empty;
    private Thread? writer;

    /// <summary>The save the game thread fills before <see cref="HandOver"/>; only that thread touches it.</summary>
    public SaveText Spare => spare;

    /// <summary>Queues <see cref="Spare"/> for writing, replacing a save that is still waiting. Returns its number.</summary>
    public long HandOver()
    {
        long sequence;
        lock (gate)
        {
            sequence = ++handedOver;
            spare.sequence = sequence;
            (spare, waiting) = (waiting, spare);
            hasWaiting = true;
            Monitor.PulseAll(gate);
        }

        if (writer is null)
        {
            writer = new Thread(WriteLoop) { IsBackground = true, Name = "save writer" };
            writer.Start();
        }

        return sequence;
    }

    /// <summary>Blocks until the save numbered <paramref name="sequence"/> (or a newer one) is written or has failed.</summary>
    public void WaitFor(long sequence)
    {
        lock (gate)
        {
            while (finished < sequence)
            {
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>Blocks until every save handed over so far is finished.</summary>
    public void WaitForAll()
    {
        long last;
        lock (gate)
        {
            last = handedOver;
        }

        WaitFor(last);
    }

    /// <summary>
    /// The outcome of the newest finished save, once per save: false when nothing finished since
    /// <paramref name="seen"/>. <paramref name="idle"/> tells whether no newer save is on its way.
    /// </summary>
    public bool TryTakeResult(ref long seen, out bool succeeded, out string problem, out bool idle)
    {
        lock (gate)
        {
            succeeded = lastSucceeded;
            problem = lastProblem;
            idle = finished == handedOver;
            if (finished == seen)
            {
                return false;
            }

            seen = finished;
            return true;
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            lock (gate)
            {
                while (!hasWaiting)
                {
                    Monitor.Wait(gate);
                }

                (writing, waiting) = (waiting, writing);
                hasWaiting = false;
            }

            bool succeeded;
            string problem;
            try
            {
                succeeded = Write(writing, out problem);
            }
            catch (Exception e)
            {
                // Whatever goes wrong, the thread must live on: the quit path waits for it.
                succeeded = false;
                problem = e.Message;
            }

            lock (gate)
            {
                finished = writing.sequence;
                lastSucceeded = succeeded;
                lastProblem = problem;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Lays out the file, checks that it reads back to its pairs, then replaces the file with it.</summary>
    private bool Write(SaveText save, out string problem)
    {
        save.WriteOutNumbers();
        SaveFileText.Build(save.pairs, layout);
        if (!SaveFileText.ReadsBack(layout.Bytes, save.pairs, out var unreadable))
        {
            problem = "the text would not read back: " + unreadable;
            return false;
        }

        return SaveFileWriter.TryWrite(save.folder, GameData.SAVED_DATA_FILE, layout.Bytes, out problem);
    }
}
