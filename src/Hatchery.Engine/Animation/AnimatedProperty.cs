namespace Hatchery.Engine.Animation;

/// <summary>What an animation track changes on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>Both scale axes, as a multiple of the scale the object had when the clip began.</summary>
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Local position offsets from where the object was when the clip began.</summary>
    OffsetX,
    OffsetY,

    /// <summary>Local z rotation in degrees.</summary>
    Rotation,

    /// <summary>Alpha of every graphic, sprite and text on the object.</summary>
    Alpha,
}
