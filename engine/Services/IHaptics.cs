namespace Huewright.Engine;

public interface IHaptics
{
    /// <summary>One short, strong pulse; nothing where there is no haptic device.</summary>
    void HeavyImpact();
}
