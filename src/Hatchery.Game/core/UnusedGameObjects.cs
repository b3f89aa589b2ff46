using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Core;

/// <summary>
/// A pool of spare short-lived objects (coin bubbles) kept by key, so frequent effects stop making
/// new objects once enough spares exist. Objects come back inactive and leave as they came back.
/// </summary>
public sealed class UnusedGameObjects : Behaviour
{
    /// <summary>The pool of the current game scene.</summary>
    public static UnusedGameObjects? instance;

    private List<UnusedGameObject>? unusedObjects;

    /// <summary>Spares currently held, all keys together.</summary>
    public int Count => unusedObjects?.Count ?? 0;

    protected override void Wake() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>The oldest spare put back under the key, or a new copy of the template when there is none.</summary>
    public SceneObject GetObjectByKey(string _key, SceneObject _defaulfObject)
    {
        unusedObjects ??= [];
        for (var i = 0; i < unusedObjects.Count; i++)
        {
            if (string.Equals(unusedObjects[i].key, _key, StringComparison.Ordinal))
            {
                var spare = unusedObjects[i].gameObject;
                unusedObjects.RemoveAt(i);
                return spare;
            }
        }

        return SceneObject.Instantiate(_defaulfObject);
    }

    /// <summary>Keeps an object for reuse under the key; the caller deactivates it first.</summary>
    public void SetObjecUnUsed(SceneObject _gameObject, string _key)
    {
        unusedObjects ??= [];
        unusedObjects.Add(new UnusedGameObject(_gameObject, _key));
    }

    internal static void ResetStatics() => instance = null;
}
