namespace Hatchery.Engine.Animation;

/// <summary>Told when a non-looping animation state of its object's animator reaches its end.</summary>
public interface IAnimationEndHandler
{
    /// <summary>Called once when the named state ends, after its last values were applied.</summary>
    void OnAnimationEnd(string state);
}
