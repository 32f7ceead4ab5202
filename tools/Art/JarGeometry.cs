using SkiaSharp;
using static Huewright.Art.BottleGeometry;

namespace Huewright.Art;

/// <summary>
/// The paint jar on the bottle's 200 × 440 canvas: the same inside width and the same empty, half and full lines, so the
/// game's markers, masks and pours fit it unchanged; a short wide neck and a threaded rim instead of the bottle's neck.
/// </summary>
internal static class JarGeometry
{
    private const float ShoulderStart = 334;
    private const float NeckStart = 350;
    private const float NeckTop = 374;
    private const float CornerRadius = 30;

    public const float NeckLeft = 46;
    public const float NeckRight = 154;

    /// <summary>The inside of the jar, grown outwards by <paramref name="grow"/> pixels.</summary>
    public static SKPath Body(float grow)
    {
        float left = InnerLeft - grow;
        float right = InnerRight + grow;
        float bottom = Top(EmptyLine) + grow * 1.5f;
        float radius = CornerRadius + grow;
        float neckLeft = NeckLeft - grow;
        float neckRight = NeckRight + grow;
        float shoulder = Top(ShoulderStart);
        float neck = Top(NeckStart);
        float neckTop = Top(NeckTop);

        var path = new SKPath();
        path.MoveTo(neckLeft, neckTop);
        path.LineTo(neckLeft, neck);
        path.CubicTo(neckLeft, neck + 8, left, shoulder - 6, left, shoulder);
        path.LineTo(left, bottom - radius);
        path.QuadTo(left, bottom, left + radius, bottom);
        path.LineTo(right - radius, bottom);
        path.QuadTo(right, bottom, right, bottom - radius);
        path.LineTo(right, shoulder);
        path.CubicTo(right, shoulder - 6, neckRight, neck + 8, neckRight, neck);
        path.LineTo(neckRight, neckTop);
        path.Close();
        return path;
    }

    /// <summary>The threaded rim around the mouth.</summary>
    public static SKRect Rim => new(NeckLeft - Wall - 6, Top(394), NeckRight + Wall + 6, Top(NeckTop - 2));

    /// <summary>The open mouth on top of the rim, seen a little from above.</summary>
    public static SKRect Mouth => new(NeckLeft - Wall - 4, Top(402), NeckRight + Wall + 4, Top(386));

    /// <summary>The paint inside the jar from the empty line up to <paramref name="surface"/>.</summary>
    public static SKPath Paint(float surface)
    {
        using SKPath body = Body(1);
        return Below(body, surface, "paint path");
    }
}
