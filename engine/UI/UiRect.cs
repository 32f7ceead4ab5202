namespace Huewright.Engine;

/// <summary>
/// A UI rectangle laid out inside its nearest parent <see cref="UiRect"/> (or the whole screen) by anchors, anchored
/// position, size and pivot, all in reference pixels. The layout also places the object's transform at the pivot's
/// screen pixel, which is where a UI camera sees it.
/// </summary>
public sealed class UiRect : Component
{
    public Vec2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vec2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in reference pixels.</summary>
    public Vec2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span between the anchors, in reference pixels.</summary>
    public Vec2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle's own reference point, 0..1 from its bottom-left corner.</summary>
    public Vec2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The laid-out rectangle in screen pixels, origin bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Rect r = ReferenceRect;
            float scale = UiCanvas.Scale(World.Screen);
            return new Rect(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
        }
    }

    /// <summary>The laid-out rectangle in reference pixels.</summary>
    public Rect ReferenceRect
    {
        get
        {
            Rect parent = ParentRect();
            float minX = parent.x + AnchorMin.x * parent.width, minY = parent.y + AnchorMin.y * parent.height;
            float maxX = parent.x + AnchorMax.x * parent.width, maxY = parent.y + AnchorMax.y * parent.height;
            float width = maxX - minX + SizeDelta.x, height = maxY - minY + SizeDelta.y;
            float pivotX = minX + (maxX - minX) * Pivot.x + AnchoredPosition.x;
            float pivotY = minY + (maxY - minY) * Pivot.y + AnchoredPosition.y;
            return new Rect(pivotX - width * Pivot.x, pivotY - height * Pivot.y, width, height);
        }
    }

    /// <summary>The pivot's screen pixel.</summary>
    public Vec2 ScreenPivot
    {
        get
        {
            Rect r = ScreenRect;
            return new Vec2(r.x + r.width * Pivot.x, r.y + r.height * Pivot.y);
        }
    }

    private Rect ParentRect()
    {
        for (Transform? up = Transform.Parent; up is not null; up = up.Parent)
        {
            UiRect? rect = up.Owner.GetComponent<UiRect>();
            if (rect is not null)
            {
                return rect.ReferenceRect;
            }
        }

        Screen screen = World.Screen;
        float scale = UiCanvas.Scale(screen);
        return new Rect(0f, 0f, screen.Width / scale, screen.Height / scale);
    }
}
