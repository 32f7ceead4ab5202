namespace Huewright.Engine;

/// <summary>The reference canvas UI is authored on; it is scaled so the whole of it fits the window.</summary>
public static class UiCanvas
{
    public const float ReferenceWidth = 540f;

    public const float ReferenceHeight = 960f;

    /// <summary>
    /// Screen pixels per reference pixel: the whole reference canvas fits the screen, by its height in a wide window
    /// and by its width in one narrower than the reference shape.
    /// </summary>
    public static float Scale(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return Math.Min(screen.Width / ReferenceWidth, screen.Height / ReferenceHeight);
    }
}
