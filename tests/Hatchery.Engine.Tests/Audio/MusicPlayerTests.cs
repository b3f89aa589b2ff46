using Hatchery.Engine.Assets;
using Hatchery.Engine.Audio;
using Hatchery.Engine.Scenes;
using Hatchery.Engine.Tests.Support;

namespace Hatchery.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class MusicPlayerTests
{
    [Fact]
    public void Music_plays_while_the_player_is_enabled_and_its_object_active()
    {
        var player = new MusicPlayer { Clip = Content.Sound("music/theme"), Enabled = false };
        SceneObject o = null!;
        var host = TestScenes.Start(() => (o = new SceneObject("music")).AddBehaviour(player));
        Assert.Null(host.Audio.Music);

        player.Enabled = true;
        Assert.Equal("music/theme", host.Audio.Music);

        player.Enabled = false;
        Assert.Null(host.Audio.Music);

        player.Enabled = true;
        o.SetActive(false);
        Assert.Null(host.Audio.Music);

        o.SetActive(true);
        Assert.Equal("music/theme", host.Audio.Music);
    }
}
