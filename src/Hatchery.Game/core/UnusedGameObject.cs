using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Core;

/// <summary>One spare object in the keyed pool, with the key it was put back under.</summary>
public readonly record struct UnusedGameObject(SceneObject gameObject, string key);
