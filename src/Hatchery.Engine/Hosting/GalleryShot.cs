namespace Hatchery.Engine.Hosting;

/// <summary>
/// One picture of the screenshot gallery: a scene started as in a fresh process, arranged into the
/// state to show, left to settle for a moment, then captured as NAME.png.
/// </summary>
/// <param name="Name">File name without extension.</param>
/// <param name="Scene">The scene to load.</param>
/// <param name="Arrange">Puts the scene into the state to show, after its first frame; may be null.</param>
/// <param name="SettleSeconds">Game time to run after arranging, so animations come to rest.</param>
/// <param name="WindowWidth">A window width in pixels to show the shot in, captured whole; 0 for the usual window and its game picture.</param>
/// <param name="WindowHeight">The window height that goes with <paramref name="WindowWidth"/>.</param>
public sealed record GalleryShot(string Name, string Scene, Action? Arrange = null, float SettleSeconds = 1f, int WindowWidth = 0, int WindowHeight = 0);
