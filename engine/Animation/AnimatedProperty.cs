namespace Huewright.Engine;

/// <summary>What a clip curve drives on its target object.</summary>
public enum AnimatedProperty
{
    LocalRotation,
    LocalPositionX,
    LocalPositionY,
    LocalScaleX,
    LocalScaleY,

    /// <summary>Alpha of the target's sprite renderer (or UI image).</summary>
    ColorAlpha,

    /// <summary>The target is shown while the value is at least 0.5.</summary>
    Shown,
}
