/*
 * Converts the engine's float colours to XNA colours, clamping channels to 0..1 first.
 */
using Huewright.Engine;
using Microsoft.Xna.Framework;

namespace Huewright.Desktop.Rendering;

internal static class Colors
{
    /// <summary>A tint for premultiplied blending: colour scaled by its alpha.</summary>
    public static Color Premultiplied(ColorF c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        // Red 1 at alpha 0.5 becomes (0.5, 0, 0, 0.5).
        return new Color(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    /// <summary>
    /// Ignores c.a; the three-float constructor sets full alpha.
    /// </summary>
    public static Color Opaque(ColorF c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f));
}
