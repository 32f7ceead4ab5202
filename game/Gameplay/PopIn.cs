using Huewright.Engine;

/// <summary>Grows a UI rectangle from nothing to its size with a small overshoot, once, when it is first shown.</summary>
public sealed class PopIn : Script
{
    private const float Duration = 0.35f;
    private const float Overshoot = 1.25f;

    /// <summary>The rectangle's final size; it is kept at zero until the pop starts.</summary>
    public Vec2 size;

    private float elapsed;
    private UiRect rect = null!;

    protected override void OnCreate()
    {
        rect = Owner.GetComponent<UiRect>()!;
        rect.SizeDelta = Vec2.Zero;
    }

    protected override void OnUpdate()
    {
        if (elapsed >= Duration)
        {
            return;
        }

        elapsed = Math.Min(elapsed + World.DeltaTime, Duration);
        rect.SizeDelta = size * Scale(elapsed / Duration);
    }

    /// <summary>Up to the overshoot in the first 60 %, then settles back to 1.</summary>
    internal static float Scale(float t)
    {
        const float Rise = 0.6f;
        if (t < Rise)
        {
            float u = t / Rise;
            return Overshoot * (1f - (1f - u) * (1f - u));
        }

        float v = (t - Rise) / (1f - Rise);
        return Overshoot + (1f - Overshoot) * v * v * (3f - 2f * v);
    }
}
