/*
 * Checks that the button behaviour reads GameManager.firstRun once, when it is added, and leaves
 * the button alone afterwards.
 */
using Hatchery.Engine.UI;
using Hatchery.Game.Core;
using Hatchery.Game.Shell;
using Hatchery.Game.Tests.Creatures;

namespace Hatchery.Game.Tests.Shell;

[Collection("GameState")]
public sealed class InteractibleButtonBoleanTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_button_is_usable_only_after_the_tutorial_and_only_set_at_wake(bool firstRun, bool interactable)
    {
        // Has to be set before the behaviour is added, because that is when it is read.
        GameManager.firstRun = firstRun;
        var o = CameraStage.Spawn("Boost button");
        var button = o.AddBehaviour<UiButton>();
        o.AddBehaviour<InteractibleButtonBolean>();
        Assert.Equal(interactable, button.Interactable);

        // The flag is reversed, and neither further frames nor switching the object off and on may
        // change the button.
        GameManager.firstRun = !firstRun;
        stage.Host.StepFrames(3);
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(interactable, button.Interactable);
    }
}
