/*
 * Checks the music the running game really loads, not a list kept in the test. OpenTitle starts
 * the title scene in a test world and hands back its Soundtrack, whose clips lead to the files on
 * disk. VorbisFacts then reads channels, rate and length straight from the bytes, without decoding
 * audio. The world is disposed after the test.
 */
using System.Buffers.Binary;
using Hatchery.Engine.Assets;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Content;

public sealed class ShippedMusicTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The scene has to be loaded and stepped before Soundtrack.instance is read.
    /// </summary>
    private Soundtrack OpenTitle()
    {
        world.Host.Load("StartScene");
        world.Host.StepFrames();
        return Soundtrack.instance!;
    }

    // A track the game names but the content lacks plays as silence without a word.
    [Fact]
    public void Every_tune_the_game_plays_is_shipped_as_stereo_Vorbis_at_44_1_kHz()
    {
        var soundtrack = OpenTitle();

        Assert.NotEmpty(soundtrack.titleTracks);
        Assert.All(soundtrack.titleTracks.Concat(soundtrack.gameTracks), clip =>
        {
            var (channels, rate, _) = VorbisFacts(clip);
            Assert.Equal(2, channels);
            Assert.Equal(44100, rate);
        });
    }

    [Fact]
    public void The_game_plays_over_three_minutes_of_music_before_a_tune_comes_again()
    {
        var soundtrack = OpenTitle();

        Assert.Equal(5, soundtrack.gameTracks.Count);
        // Distinct names keep one tune listed twice from counting twice towards the total length.
        Assert.Equal(soundtrack.gameTracks.Count, soundtrack.gameTracks.Select(t => t.Name).Distinct().Count());
        Assert.DoesNotContain(soundtrack.titleTracks[0].Name, soundtrack.gameTracks.Select(t => t.Name));
        var seconds = soundtrack.gameTracks.Sum(t => VorbisFacts(t).Seconds);
        Assert.True(seconds >= 180.0, $"the world tunes last {seconds:0} s together");
        Assert.All(soundtrack.gameTracks, t => Assert.InRange(VorbisFacts(t).Seconds, 30.0, 90.0));
    }

    /// <summary>Channels and rate from the Vorbis identification header, length from the last page's granule position.</summary>
    private static (int Channels, int Rate, double Seconds) VorbisFacts(SoundClip clip)
    {
        Assert.EndsWith(".ogg", clip.Path, StringComparison.Ordinal);
        var bytes = File.ReadAllBytes(clip.Path);
        Assert.True(bytes.AsSpan(0, 4).SequenceEqual("OggS"u8), clip.Path + " is not an Ogg file");
        // An Ogg page header has 27 fixed bytes, the last giving the number of one-byte segment
        // sizes that follow; the first packet starts after those.
        int segments = bytes[26];
        int packet = 27 + segments;
        Assert.Equal(1, bytes[packet]);
        Assert.True(bytes.AsSpan(packet + 1, 6).SequenceEqual("vorbis"u8), clip.Path + " is not Vorbis");
        // The packet type, "vorbis" and a four-byte version fill bytes 0 to 10, so channels sit at
        // 11 and the rate at 12.
        int channels = bytes[packet + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(packet + 12, 4));
        int last = bytes.AsSpan().LastIndexOf("OggS"u8);
        long granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(last + 6, 8));
        // The granule counts samples per channel: 2,646,000 at 44,100 Hz gives 60 s. The cast
        // keeps the fraction.
        return (channels, rate, granule / (double)rate);
    }
}
