using Hatchery.Engine.Scenes;

namespace Hatchery.Engine.Tests.Support;

/// <summary>A behaviour with no steps of its own, to own timed sequences and delayed calls.</summary>
internal sealed class Owner : Behaviour
{
}
