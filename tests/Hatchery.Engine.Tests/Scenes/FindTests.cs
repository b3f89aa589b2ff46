/*
 * Checks searching the running scene by behaviour type and by tag: a type search sees active
 * objects unless includeInactive asks for the rest too.
 */
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class FindTests
{
    /// <summary>
    /// Private to this class, so the two objects below are its sole carriers and the counts are
    /// exact.
    /// </summary>
    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void Finds_by_kind_active_only_or_all_and_by_tag_among_active_objects()
    {
        SceneObject hidden = null!;
        SceneObject shown = null!;
        TestScenes.Start(() =>
        {
            var board = new SceneObject("board");
            shown = new SceneObject("shown", board) { Tag = "creature" };
            shown.AddBehaviour<Marker>();
            hidden = new SceneObject("hidden", board) { Tag = "creature" };
            hidden.AddBehaviour<Marker>();
            hidden.SetActive(false);
        });

        Assert.Single(SceneRunner.FindObjectsOfType<Marker>());
        Assert.Equal(2, SceneRunner.FindObjectsOfType<Marker>(includeInactive: true).Count);
        Assert.Same(shown, SceneRunner.FindWithTag("creature"));

        // With both objects inactive the default searches come back null, yet the behaviour is
        // still there to be found.
        shown.SetActive(false);
        Assert.Null(SceneRunner.FindWithTag("creature"));
        Assert.Null(SceneRunner.FindObjectOfType<Marker>());
        Assert.NotNull(SceneRunner.FindObjectOfType<Marker>(includeInactive: true));
    }
}
