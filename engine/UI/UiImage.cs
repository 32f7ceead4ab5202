namespace Huewright.Engine;

/// <summary>A tinted image filling its object's <see cref="UiRect"/>; a plain rectangle without a sprite.</summary>
public sealed class UiImage : Component
{
    private float fillAmount = 1f;

    public ColorF Color { get; set; } = ColorF.White;

    public Sprite? Sprite { get; set; }

    /// <summary>The share drawn, from the left edge; clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
