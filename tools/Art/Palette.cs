/*
 * Holds fixed colours that the sprite classes pass to their paints, either as they are or faded
 * through Paints.WithAlpha. A changed value shows in the sprites that read it the next time they
 * are rendered.
 */
using SkiaSharp;

namespace Huewright.Art;

/// <summary>The soft pastel colours of the sprites that carry their own colours.</summary>
internal static class Palette
{
    public static readonly SKColor GlassTint = new(214, 236, 255);
    public static readonly SKColor GlassEdge = new(118, 164, 214);
    /// <summary>
    /// The hand, swatch frame and bar frame draw this at alphas from 0.14 to 0.28, so it darkens
    /// what lies below instead of hiding it.
    /// </summary>
    public static readonly SKColor Shadow = new(60, 70, 110);

    public static readonly SKColor SkyTop = new(196, 226, 255);
    public static readonly SKColor SkyMiddle = new(222, 232, 255);
    public static readonly SKColor SkyBottom = new(246, 226, 244);

    public static readonly SKColor FrameEdge = new(196, 206, 232);
    public static readonly SKColor Accent = new(120, 160, 238);

    public static readonly SKColor GoldLight = new(255, 236, 128);
    public static readonly SKColor Gold = new(255, 200, 48);
    public static readonly SKColor GoldDeep = new(246, 160, 24);
    public static readonly SKColor GoldEdge = new(222, 132, 20);

    public static readonly SKColor Skin = new(255, 221, 190);
    public static readonly SKColor SkinShade = new(247, 192, 156);
    public static readonly SKColor SkinEdge = new(196, 122, 92);
    public static readonly SKColor Cuff = new(132, 170, 246);
    public static readonly SKColor CuffShade = new(104, 140, 224);
}
