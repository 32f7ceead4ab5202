namespace Huewright.Engine;

/// <summary>Haptics that only count pulses: the headless default.</summary>
public sealed class RecordingHaptics : IHaptics
{
    public int HeavyImpacts { get; private set; }

    public void HeavyImpact() => HeavyImpacts++;
}
