using Hatchery.Engine.Animation;
using Hatchery.Engine.Scenes;

namespace Hatchery.Game.Shell;

/// <summary>Hides its object when an animation of that object ends, so one-shot effects tidy up after themselves.</summary>
public sealed class AnimationEndEvent : Behaviour, IAnimationEndHandler
{
    public void OnAnimationEnd(string state) => DisableGameObject();

    /// <summary>Deactivates the object that carries this behaviour.</summary>
    public void DisableGameObject() => Object.SetActive(false);
}
