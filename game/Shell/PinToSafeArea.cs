/*
 * Divides the safe area by the screen size to get the panel's anchors, once, from OnCreate. The
 * UiRect must already be on the same object.
 */
using Huewright.Engine;

/// <summary>Fits its UI panel to the screen's safe area once, when the panel is created.</summary>
public sealed class PinToSafeArea : Script
{
    private UiRect Panel = null!;
    private Rect LastSafeArea = new(0f, 0f, 0f, 0f);

    protected override void OnCreate()
    {
        Panel = Owner.GetComponent<UiRect>()!;
        Refresh();
    }

    private void Refresh()
    {
        Rect safeArea = GetSafeArea();
        // LastSafeArea starts as all zeros, so an all-zero safe area leaves the anchors untouched.
        if (safeArea.x != LastSafeArea.x || safeArea.y != LastSafeArea.y
            || safeArea.width != LastSafeArea.width || safeArea.height != LastSafeArea.height)
        {
            ApplySafeArea(safeArea);
        }
    }

    private Rect GetSafeArea() => World.Screen.SafeArea;

    private void ApplySafeArea(Rect r)
    {
        LastSafeArea = r;
        float width = World.Screen.Width;
        float height = World.Screen.Height;
        // With a width of 1000, x = 50 and r.width = 900 give anchors 0.05 and 0.95.
        Panel.AnchorMin = new Vec2(r.x / width, r.y / height);
        Panel.AnchorMax = new Vec2((r.x + r.width) / width, (r.y + r.height) / height);
    }
}
