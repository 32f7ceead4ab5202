using Huewright.Engine;

/// <summary>Scales a backdrop sprite so it covers the main camera's view at any window shape.</summary>
public class CoverView : Script
{
    public SpriteRenderer backdrop = null!;

    /// <summary>The settings' backdrop sprite behind everything else of <paramref name="scene"/>, covering the view.</summary>
    public static void CreateBackdrop(Scene scene, GameSettingsScriptable settings)
    {
        SceneObject backdrop = scene.CreateObject("Backdrop");
        SpriteRenderer renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(settings.background, 54f, 96f);
        renderer.SortingOrder = -100;
        backdrop.AddComponent<CoverView>().backdrop = renderer;
    }

    protected override void OnUpdate()
    {
        Camera2D? camera = World.MainCamera;
        Sprite? sprite = backdrop.Sprite;
        if (camera == null || sprite == null)
        {
            return;
        }

        float height = 2f * camera.OrthographicSize;
        float width = height * camera.Aspect;
        float scale = MathF.Max(width / sprite.Width, height / sprite.Height);
        Transform.Position = new Vec3(camera.Transform.Position.x, camera.Transform.Position.y, 0f);
        Transform.LocalScale = new Vec3(scale, scale, 1f);
    }
}
