namespace Hatchery.Window.Tests;

/// <summary>Window tests share one display, one pointer and one window manager: they run one at a time.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowManager>
{
}
