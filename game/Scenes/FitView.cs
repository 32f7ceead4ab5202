using Huewright.Engine;

/// <summary>
/// Keeps the portrait board whole in any window: a window narrower than the board's own shape sees more world above
/// and below, never less at the sides. A wider window keeps the board's height and sees more at the sides.
/// </summary>
public class FitView : Script
{
    public Camera2D camera = null!;

    /// <summary>Half the height of the board's own portrait view, in world units.</summary>
    public float halfHeight = 48f;

    protected override void OnCreate() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        float halfWidth = halfHeight * UiCanvas.ReferenceWidth / UiCanvas.ReferenceHeight;
        camera.OrthographicSize = MathF.Max(halfHeight, halfWidth / camera.Aspect);
    }
}
