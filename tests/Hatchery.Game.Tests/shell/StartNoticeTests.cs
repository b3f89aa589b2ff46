using Hatchery.Engine.Platform;
using Hatchery.Game.Tests.Support;

namespace Hatchery.Game.Tests.Shell;

/// <summary>
/// The host's notice at start (the last run ended unexpectedly, and where its log is) shows once,
/// on whichever screen comes first, wrapped inside its plate; it fades by itself or closes on a tap.
/// </summary>
public sealed class StartNoticeTests : IDisposable
{
    private const string Notice = "The last run ended unexpectedly.\nIts log, for a bug report, is kept as /home/player/.local/share/Hatchery/hatchery-prev.log";

    private readonly GameWorld world = new();

    public void Dispose()
    {
        Application.StartNotice = null;
        world.Dispose();
    }

    [Theory]
    [InlineData("StartScene")]
    [InlineData("Scene1")]
    public void The_notice_shows_once_on_the_first_screen_within_its_plate_then_fades(string scene)
    {
        Application.StartNotice = Notice;
        world.Host.Load(scene);
        world.Host.StepFrames(2);

        var texts = world.Host.Graphics.Texts;
        Assert.Contains("The last run ended unexpectedly.", texts);
        Assert.Contains(texts, t => t.EndsWith("hatchery-prev.log", StringComparison.Ordinal));
        Assert.Null(Application.StartNotice);

        world.Host.Advance(13);
        Assert.DoesNotContain("The last run ended unexpectedly.", world.Host.Graphics.Texts);

        // The next scene has nothing to say.
        world.Host.Load(scene);
        world.Host.StepFrames(2);
        Assert.DoesNotContain("The last run ended unexpectedly.", world.Host.Graphics.Texts);
    }

    [Fact]
    public void A_tap_on_the_notice_closes_it_and_nothing_shows_without_one()
    {
        world.Host.Load("StartScene");
        world.Host.StepFrames(2);
        var without = world.Host.Graphics.Texts;

        Application.StartNotice = Notice;
        world.Host.Load("StartScene");
        world.Host.StepFrames(2);
        Assert.Contains("The last run ended unexpectedly.", world.Host.Graphics.Texts);

        world.Host.TapScreen(new System.Numerics.Vector2(270f, 960f - 210f));
        world.Host.StepFrames(2);
        Assert.Equal(without, world.Host.Graphics.Texts);
    }
}
