using Huewright.Engine;

/// <summary>The colours the game's screens share: its ink and its button colours, defined once.</summary>
internal static class UiPalette
{
    public static readonly ColorF Ink = UiObjects.Rgb(64, 70, 102);
    public static readonly ColorF SoftInk = UiObjects.Rgb(120, 126, 160);
    public static readonly ColorF Green = UiObjects.Rgb(92, 196, 138);
    public static readonly ColorF Blue = UiObjects.Rgb(96, 150, 226);
    public static readonly ColorF Orange = UiObjects.Rgb(250, 160, 96);
}
