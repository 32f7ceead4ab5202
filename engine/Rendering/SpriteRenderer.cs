namespace Huewright.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, ordered by <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>Higher draws on top; ties go in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When set, the sprite is drawn only inside this mask's rectangle.</summary>
    public SpriteMask? Mask { get; set; }

    /// <summary>
    /// The sprite's movement is ornament (a bobbing tutorial hand): a host may show it moving at a lower frame rate,
    /// to spare drawing a whole frame for it 60 times a second. Its looks and whether it shows are drawn at once.
    /// </summary>
    public bool IsDecoration { get; set; }
}
