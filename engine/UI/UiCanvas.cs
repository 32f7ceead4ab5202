namespace Huewright.Engine;

/// <summary>The reference canvas UI is authored on; it is scaled to the window by height.</summary>
public static class UiCanvas
{
    public const float ReferenceWidth = 540f;

    public const float ReferenceHeight = 960f;

    /// <summary>Screen pixels per reference pixel.</summary>
    public static float Scale(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.Height / ReferenceHeight;
    }
}
