/*
 * Feeds generated stores and damaged copies of a realistic save to SaveFileText and GameData. The
 * text and value generators drive the build-and-check test; the mutations generator drives both
 * damage tests, which start from RealSaveBytes and alter it with Mutate. The samples of the first
 * two tests use only local objects, so CsCheck may spread them over threads. The start-up test
 * shares the GameData statics, the log and the data folder between samples, so it must stay on one
 * thread.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Hatchery.Engine.Diagnostics;
using Hatchery.Game.Data;

namespace Hatchery.Game.Tests.Data;

/// <summary>
/// Properties of the save file over many generated inputs: whatever the store holds is written as
/// a text that reads back to it, and whatever bytes stand in data.json, start-up never throws and
/// leaves a store of sound values with the original kept aside. The iteration counts keep the
/// normal run to a few seconds; HATCHERY_FUZZ_SCALE multiplies them for a longer search.
/// </summary>
[Collection("GameState")]
public sealed class SaveFilePropertyTests : SaveStoreTestBase
{
    /// <summary>Characters that need care in a JSON string, beside plain ones, non-ASCII ones and whole surrogate pairs.</summary>
    private static readonly Gen<string> text = Gen.OneOf(
            Gen.Char["abc019 _-.:{}[],"].Select(c => c.ToString()),
            Gen.Char["\"\\/\n\r\t\b\f\u0000\u0001\u001f\u007f"].Select(c => c.ToString()),
            Gen.Char['\u00a0', '\ud7ff'].Select(c => c.ToString()),
            Gen.Const("\ud83d\udc09"),
            Gen.Const("\\\""))
        .Array[0, 12]
        .Select(parts => string.Concat(parts));

    /// <summary>
    /// By weight, three values in five are mixed text, one starts with a brace to reach the special
    /// escaping rule, and one is a whole number.
    /// </summary>
    private static readonly Gen<string> value = Gen.Frequency(
        (3, text),
        (1, text.Select(t => "{" + t)),
        (1, Gen.Long.Select(n => n.ToString(CultureInfo.InvariantCulture))));

    /// <summary>A byte-level change to a file: overwrite, delete, insert, copy a stretch, or cut the rest.</summary>
    private static readonly Gen<(int Kind, int At, int Length, byte Byte)[]> mutations =
        Gen.Select(Gen.Int[0, 5], Gen.Int[0, int.MaxValue], Gen.Int[1, 40], Gen.Byte).Array[1, 6];

    /// <summary>
    /// An unset, unparsable, zero or negative setting gives 1, so the normal counts apply.
    /// </summary>
    private static int Scale =>
        int.TryParse(Environment.GetEnvironmentVariable("HATCHERY_FUZZ_SCALE"), out var scale) && scale > 0 ? scale : 1;

    [Fact]
    public void Any_store_is_written_as_a_text_that_reads_back_to_it_and_plain_values_are_written_as_they_are()
    {
        Gen.Select(text, value).Array[0, 8].Sample(
            pairs =>
            {
                var store = new OrderedDictionary<string, string>();
                foreach (var (k, v) in pairs)
                {
                    // The indexer lets a key generated twice overwrite its earlier value; Add
                    // would throw.
                    store[k] = v;
                }

                var built = new SaveFileLayout();
                SaveFileText.Build(store, built);

                Assert.True(SaveFileText.ReadsBack(built.Bytes, [.. store], out var problem), problem);
                var written = Encoding.UTF8.GetString(built.Bytes);
                foreach (var (k, v) in store)
                {
                    // These values hold no quote, backslash or control character below a space, so
                    // they must appear unescaped, non-ASCII text included.
                    if (v.All(c => c >= ' ' && c != '"' && c != '\\'))
                    {
                        Assert.Contains("\"v\":\"" + v + "\"", written, StringComparison.Ordinal);
                    }
                }
            },
            iter: 20_000 * Scale);
    }

    [Fact]
    public void The_reader_never_throws_on_a_damaged_text_and_what_it_reads_is_written_back_readably()
    {
        // Taken once, before sampling, because it goes through the GameData statics, which
        // parallel samples must not touch.
        var real = RealSaveBytes();
        mutations.Sample(
            changes =>
            {
                // Decoding replaces invalid bytes with U+FFFD, so this test exercises the parser
                // on odd characters; raw invalid bytes reach the loader in the start-up test.
                var damaged = Encoding.UTF8.GetString(Mutate(real, changes));
                var read = new OrderedDictionary<string, string>();

                // A refusal is a valid outcome here; only an exception or an unreadable rewrite
                // fails the sample.
                if (SaveFileText.TryParse(damaged, read, out _))
                {
                    var built = new SaveFileLayout();
                    SaveFileText.Build(read, built);
                    var again = new OrderedDictionary<string, string>();
                    Assert.True(SaveFileText.TryParse(Encoding.UTF8.GetString(built.Bytes), again, out var problem), problem);
                    // Only keys are compared, since a value that starts with a brace may lose
                    // backslashes when written: {\" is written unchanged and reads back as {".
                    Assert.Equal(read.Keys, again.Keys);
                }
            },
            iter: 20_000 * Scale);
    }

    [Fact]
    public void Start_up_from_any_damaged_file_never_throws_keeps_the_original_and_leaves_only_sound_values()
    {
        var real = RealSaveBytes();
        var backup = Layout(("session_num", "6"), ("total_play_time", "120"), ("coins", "777"));
        mutations.Sample(
            changes =>
            {
                GameData.ResetStatics();
                Log.Clear();
                // Files from the previous sample must go, or an old .corrupt-1 would hold that
                // name and the comparison below would read the wrong bytes.
                foreach (var file in Directory.GetFileSystemEntries(Folder))
                {
                    File.Delete(file);
                }

                var damaged = Mutate(real, changes);
                File.WriteAllText(BackupFile, backup);
                File.WriteAllBytes(DataFile, damaged);

                GameData.Init();

                foreach (var (k, v) in GameData.WrittenPairs()!)
                {
                    // A key without a rule may hold any value.
                    Assert.True(SaveKeys.RuleFor(k)?.IsSound(v) ?? true, k + " = " + v);
                }

                // Damage can leave a file that still loads cleanly; then nothing is logged and
                // there is no set-aside copy to compare.
                if (Log.Lines.Count > 0)
                {
                    Assert.Equal(damaged, File.ReadAllBytes(DataFile + ".corrupt-1"));
                }

                // What start-up wrote loads as it is.
                GameData.ResetStatics();
                Log.Clear();
                GameData.Init();
                Assert.Empty(Log.Lines);
            },
            iter: 1_000 * Scale,
            threads: 1);
    }

    private static byte[] RealSaveBytes()
    {
        var store = new OrderedDictionary<string, string>();
        GameData.ResetStatics();
        GameData.Init();
        DamagedSaveTests.RealGame();
        foreach (var pair in GameData.WrittenPairs()!)
        {
            store[pair.Key] = pair.Value;
        }

        var built = new SaveFileLayout();
        SaveFileText.Build(store, built);
        return built.Bytes.ToArray();
    }

    /// <summary>
    /// Applies the changes in order, each to the result of the one before. Positions are therefore
    /// reduced by the current length: 1005 in a list of 100 bytes means index 5. A stretch is
    /// clipped at the end, so 40 bytes from index 95 become 5.
    /// </summary>
    private static byte[] Mutate(byte[] original, (int Kind, int At, int Length, byte Byte)[] changes)
    {
        var bytes = new List<byte>(original);
        foreach (var (kind, atRaw, length, b) in changes)
        {
            // Earlier changes can remove every byte; adding one here avoids a remainder by zero
            // below.
            if (bytes.Count == 0)
            {
                bytes.Add(b);
                continue;
            }

            var at = atRaw % bytes.Count;
            var span = Math.Min(length, bytes.Count - at);
            switch (kind)
            {
                case 0:
                    bytes[at] = b;
                    break;
                case 1:
                    bytes.RemoveRange(at, span);
                    break;
                case 2:
                    bytes.Insert(at, b);
                    break;
                case 3:
                    // Inserts one to three neighbouring characters from the eleven that matter to
                    // a JSON reader. With b = 13 and length = 5 it skips 2 and takes 3, giving
                    // {}[. Near the end of the string fewer may be left.
                    bytes.InsertRange(at, "\"\\{}[],:-9e".Select(c => (byte)c).Skip(b % 11).Take(1 + (length % 3)));
                    break;
                case 4:
                    // GetRange returns a separate list, so the stretch can be inserted into the
                    // list it came from.
                    bytes.InsertRange(at, bytes.GetRange(at, span));
                    break;
                // Kind 5, the last the generator gives, cuts the rest; at index 0 this leaves an
                // empty file.
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }

        return [.. bytes];
    }
}
