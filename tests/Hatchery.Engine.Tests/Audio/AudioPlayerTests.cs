/*
 * Checks the small random variation that AudioPlayer gives each play, by reading the plays the
 * headless host records instead of hearing them. GameRandom is seeded before the plays that
 * matter, which makes the drawn values repeatable. The tests also hold the variation apart from
 * the game's own draws, since a sound must not change what the rules roll next.
 */
using System.Numerics;
using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Randomness;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioPlayerTests
{
    [Fact]
    public void Repeated_plays_of_one_clip_vary_a_little_in_pitch_and_volume()
    {
        var host = TestScenes.Start(() => { });
        GameRandom.Seed(7);
        var tap = Content.Sound("sounds/tap");

        for (var i = 0; i < 200; i++)
        {
            AudioPlayer.PlayClipAtPoint(tap, Vector3.Zero, 0.8f);
        }

        var plays = host.Audio.Plays;
        Assert.All(plays, p =>
        {
            // Pitch varies both ways around 1, but volume only downwards, so the 0.8 asked for is
            // the loudest a play can be.
            Assert.InRange(p.Pitch, 1f - AudioPlayer.PitchSpread, 1f + AudioPlayer.PitchSpread);
            Assert.InRange(p.Volume, 0.8f * AudioPlayer.QuietestShare, 0.8f);
        });

        // Spread over the whole band, not stuck at one value: both halves of each range are used.
        Assert.Contains(plays, p => p.Pitch < 0.99f);
        Assert.Contains(plays, p => p.Pitch > 1.01f);
        Assert.Contains(plays, p => p.Volume < 0.8f * 0.9f);
        Assert.Contains(plays, p => p.Volume > 0.8f * 0.95f);
        Assert.True(plays.Select(p => p.Pitch).Distinct().Count() > 190);
    }

    [Fact]
    public void Playing_sounds_leaves_the_rules_draws_where_they_were()
    {
        var host = TestScenes.Start(() => { });
        GameRandom.Seed(42);
        var quiet = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000)).ToArray();

        // The same seed again, now with a sound before each draw. If a play took a number from the
        // rules' sequence, the two arrays would differ.
        GameRandom.Seed(42);
        var noisy = new int[5];
        for (var i = 0; i < noisy.Length; i++)
        {
            AudioPlayer.PlayClipAtPoint(Content.Sound("sounds/tap"), Vector3.Zero);
            noisy[i] = GameRandom.Range(0, 1000);
        }

        Assert.Equal(quiet, noisy);
        Assert.Equal(5, host.Audio.Plays.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_spread()
    {
        var host = TestScenes.Start(() => { });
        var clip = Content.Sound("sounds/tap");
        GameRandom.Seed(3);
        AudioPlayer.PlayClipAtPoint(clip, Vector3.Zero);
        // Seeding restarts the spread of the sounds too, so both plays get the same pitch and
        // volume.
        GameRandom.Seed(3);
        AudioPlayer.PlayClipAtPoint(clip, Vector3.Zero);

        Assert.Equal(host.Audio.Plays[0], host.Audio.Plays[1]);
    }
}
