using System.Numerics;
using Hatchery.Engine.Audio;
using Hatchery.Game.Core;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Core;

public sealed class BoardSoundsTests : IDisposable
{
    private readonly GameWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_sound_the_board_plays_again_and_again_is_never_the_same_twice_and_stays_close_to_itself()
    {
        world.StartPastTutorial();
        world.Host.Audio.Clear();

        for (var i = 0; i < 40; i++)
        {
            GameManager.PlayCoinSound(Vector3.Zero);
        }

        var coins = world.Host.Audio.Plays.Where(p => p.Name == "sounds/coin").ToList();
        Assert.Equal(40, coins.Count);
        Assert.All(coins, p => Assert.InRange(p.Pitch, 1f - AudioPlayer.PitchSpread, 1f + AudioPlayer.PitchSpread));
        var loudest = coins.Max(p => p.Volume);
        Assert.All(coins, p => Assert.InRange(p.Volume, loudest * AudioPlayer.QuietestShare * 0.99f, loudest));
        for (var i = 1; i < coins.Count; i++)
        {
            Assert.NotEqual(coins[i - 1], coins[i]);
        }
    }
}
