namespace Hatchery.Engine.Animation;

/// <summary>What an animation track changes on its object.</summary>
public enum AnimatedProperty
{
    /// <summary>Both scale axes, as a multiple of the scale the object had when the clip began.</summary>
    Scale,
    /// <summary>The x scale alone, as a multiple of the x scale the object had when the clip began.</summary>
    ScaleX,
    /// <summary>The y scale alone, as a multiple of the y scale the object had when the clip began.</summary>
    ScaleY,

    /// <summary>Local position offsets from where the object was when the clip began.</summary>
    OffsetX,
    /// <summary>The local y offset from where the object was when the clip began.</summary>
    OffsetY,

    /// <summary>Local z rotation in degrees.</summary>
    Rotation,

    /// <summary>Alpha of every graphic, sprite and text on the object.</summary>
    Alpha,
}
