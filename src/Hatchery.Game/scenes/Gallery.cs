using Hatchery.Engine.Hosting;

namespace Hatchery.Game.Scenes;

/// <summary>
/// Every screen of the game as the screenshot gallery shows it, each arranged into the state a
/// reviewer wants to see: the title, and the game screen as a new player first sees it.
/// </summary>
public static class Gallery
{
    public static IReadOnlyList<GalleryShot> Shots() =>
    [
        new("title", StartSceneBuilder.Name, SettleSeconds: 1.5f),
        new("game-first-start", Scene1Builder.Name, SettleSeconds: 1.5f),
    ];
}
