namespace Huewright.Engine;

/// <summary>A line of text drawn in its object's <see cref="UiRect"/>.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlign Align { get; set; } = TextAlign.Center;
}
