namespace Huewright.Engine;

/// <summary>How a tween spreads its movement over its duration.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutQuad,
}
