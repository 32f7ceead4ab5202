namespace Huewright.Engine;

/// <summary>
/// An orthographic camera looking down −z from its object's position. A UI camera (<see cref="IsUi"/>) maps one world
/// unit to one screen pixel with the origin at the screen's bottom-left.
/// </summary>
public sealed class Camera2D : Component
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public bool IsMain { get; set; }

    public bool IsUi { get; set; }

    public ColorF Background { get; set; } = ColorF.Black;

    /// <summary>Screen width divided by height.</summary>
    public float Aspect => (float)World.Screen.Width / World.Screen.Height;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => IsUi ? 1f : 2f * OrthographicSize / World.Screen.Height;

    /// <summary>The screen point (pixels, origin bottom-left) of a world point; z is its depth in front of the camera.</summary>
    public Vec3 WorldToScreenPoint(Vec3 world)
    {
        Vec3 eye = Transform.Position;
        if (IsUi)
        {
            return new Vec3(world.x - eye.x, world.y - eye.y, world.z - eye.z);
        }

        float pixelsPerUnit = World.Screen.Height / (2f * OrthographicSize);
        return new Vec3(
            (world.x - eye.x) * pixelsPerUnit + World.Screen.Width / 2f,
            (world.y - eye.y) * pixelsPerUnit + World.Screen.Height / 2f,
            world.z - eye.z);
    }

    /// <summary>The world point under a screen point; the screen point's z is the depth in world units in front of the camera.</summary>
    public Vec3 ScreenToWorldPoint(Vec3 screen)
    {
        Vec3 eye = Transform.Position;
        if (IsUi)
        {
            return new Vec3(screen.x + eye.x, screen.y + eye.y, screen.z + eye.z);
        }

        float unitsPerPixel = 2f * OrthographicSize / World.Screen.Height;
        return new Vec3(
            (screen.x - World.Screen.Width / 2f) * unitsPerPixel + eye.x,
            (screen.y - World.Screen.Height / 2f) * unitsPerPixel + eye.y,
            screen.z + eye.z);
    }
}
