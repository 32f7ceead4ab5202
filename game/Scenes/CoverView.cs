using Huewright.Engine;

/// <summary>Scales a backdrop sprite so it covers the main camera's view at any window shape.</summary>
public class CoverView : Script
{
    public SpriteRenderer backdrop = null!;

    protected override void OnUpdate()
    {
        Camera2D? camera = World.MainCamera;
        Sprite? sprite = backdrop.Sprite;
        if (camera == null || sprite == null)
            return;
        float height = 2f * camera.OrthographicSize;
        float width = height * camera.Aspect;
        float scale = MathF.Max(width / sprite.Width, height / sprite.Height);
        Transform.Position = new Vec3(camera.Transform.Position.x, camera.Transform.Position.y, 0f);
        Transform.LocalScale = new Vec3(scale, scale, 1f);
    }
}
