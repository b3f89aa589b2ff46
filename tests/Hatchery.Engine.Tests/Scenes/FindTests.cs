using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class FindTests
{
    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void FindsByKindActiveOnlyOrAllAndByTagAmongActiveObjects()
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

        Assert.Single(Runtime.FindObjectsOfType<Marker>());
        Assert.Equal(2, Runtime.FindObjectsOfType<Marker>(includeInactive: true).Count);
        Assert.Same(shown, Runtime.FindWithTag("creature"));

        shown.SetActive(false);
        Assert.Null(Runtime.FindWithTag("creature"));
        Assert.Null(Runtime.FindObjectOfType<Marker>());
        Assert.NotNull(Runtime.FindObjectOfType<Marker>(includeInactive: true));
    }
}
