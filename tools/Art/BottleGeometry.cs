using SkiaSharp;

namespace Huewright.Art;

/// <summary>
/// The shared 200 × 440 bottle canvas. Heights are measured from the canvas bottom, as the game's
/// water markers are; <see cref="Top"/> turns them into Skia's top-down rows.
/// </summary>
internal static class BottleGeometry
{
    public const int Width = 200;
    public const int Height = 440;

    public const float InnerLeft = 30;
    public const float InnerRight = 170;
    public const float EmptyLine = 30;
    public const float HalfLine = 180;
    public const float FullLine = 320;
    public const float NeckStart = 350;

    public const float NeckLeft = 72;
    public const float NeckRight = 128;
    public const float Wall = 7;

    // Straight sides end just above the full line so a full bottle's surface spans the whole body.
    private const float ShoulderStart = 324;
    private const float NeckTop = 402;
    private const float CornerRadius = 46;

    public static float Top(float fromBottom) => Height - fromBottom;

    /// <summary>The inside of the body and neck, grown outwards by <paramref name="grow"/> pixels.</summary>
    public static SKPath Body(float grow)
    {
        float left = InnerLeft - grow;
        float right = InnerRight + grow;
        float bottom = Top(EmptyLine) + grow * 1.5f; // the base glass is a little thicker than the walls
        float radius = CornerRadius + grow;
        float neckLeft = NeckLeft - grow;
        float neckRight = NeckRight + grow;
        float shoulder = Top(ShoulderStart);
        float neck = Top(NeckStart);
        float neckTop = Top(NeckTop);
        const float round = 0.6f; // a little fuller than a circular arc, for a friendly squircle base

        var path = new SKPath();
        path.MoveTo(neckLeft, neckTop);
        path.LineTo(neckLeft, neck);
        path.CubicTo(neckLeft, neck + 16, left, shoulder - 20, left, shoulder);
        path.LineTo(left, bottom - radius);
        path.CubicTo(left, bottom - radius + radius * round, left + radius - radius * round, bottom, left + radius, bottom);
        path.LineTo(right - radius, bottom);
        path.CubicTo(right - radius + radius * round, bottom, right, bottom - radius + radius * round, right, bottom - radius);
        path.LineTo(right, shoulder);
        path.CubicTo(right, shoulder - 20, neckRight, neck + 16, neckRight, neck);
        path.LineTo(neckRight, neckTop);
        path.Close();
        return path;
    }

    /// <summary>The lip ring at the top of the neck.</summary>
    public static SKRect Lip => new(NeckLeft - Wall - 6, Top(418), NeckRight + Wall + 6, Top(398));

    /// <summary>The water inside the body from the empty line up to <paramref name="surface"/>.</summary>
    public static SKPath Water(float surface)
    {
        // One pixel under the glass wall so no background shows between water and glass.
        using SKPath body = Body(1);
        return Below(body, surface, "water path");
    }

    /// <summary>The part of <paramref name="inside"/> below <paramref name="surface"/>: the liquid in a container.</summary>
    public static SKPath Below(SKPath inside, float surface, string name)
    {
        using var below = new SKPath();
        below.AddRect(new SKRect(0, Top(surface), Width, Height));
        return inside.Op(below, SKPathOp.Intersect) ?? throw new InvalidOperationException(name);
    }
}
