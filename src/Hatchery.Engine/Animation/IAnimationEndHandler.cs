namespace Hatchery.Engine.Animation;

/// <summary>Told when a non-looping animation state of its object's animator reaches its end.</summary>
public interface IAnimationEndHandler
{
    void OnAnimationEnd(string state);
}
