namespace Hatchery.Balance.Tests;

/// <summary>The content check: a content edit that wrecks the active player's pace or a reward's size fails here.</summary>
public sealed class PaceCheckTests
{
    [Fact]
    public void The_content_keeps_the_active_players_pace_and_every_reward_in_its_bounds()
    {
        var output = new StringWriter();
        var kept = PaceCheck.Run(seed: 1, output);
        Assert.True(kept, output.ToString());
    }
}
