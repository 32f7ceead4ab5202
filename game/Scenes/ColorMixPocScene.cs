/*
 * Builds a scene for trying the mixer: an orthographic camera, two source swatches above a third
 * for the result, and a caption along the bottom. The renderers are made first and then handed to
 * a ColorMixPoc script, so Build does the wiring and no mixing itself.
 */
using Huewright.Engine;

/// <summary>A developer scene for trying the mixer: two source swatches, their mix below, and a hint.</summary>
public static class ColorMixPocScene
{
    public const string Name = "ColorMixPoc";

    /// <summary>
    /// In world units, for both width and height: the sources stand 9 units apart, so a size of 6
    /// leaves a gap of 3.
    /// </summary>
    private const float SwatchSize = 6f;

    public static void Build(Scene scene)
    {
        SceneObject cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vec3(0f, 0f, -10f);
        Camera2D camera = cameraObject.AddComponent<Camera2D>();
        camera.IsMain = true;
        camera.OrthographicSize = 16f;
        camera.Background = new ColorF(0.93f, 0.94f, 0.97f, 1f);

        SpriteRenderer first = CreateSwatch(scene, "Color 1", new Vec3(-4.5f, 5f, 0f), new ColorF(1f, 0.5f, 0f, 1f));
        SpriteRenderer second = CreateSwatch(scene, "Color 2", new Vec3(4.5f, 5f, 0f), new ColorF(0.1f, 0.4f, 0.9f, 1f));
        SpriteRenderer mix = CreateSwatch(scene, "Mix", new Vec3(0f, -4f, 0f), ColorF.White);

        ColorMixPoc poc = scene.CreateObject("ColorMixPoc").AddComponent<ColorMixPoc>();
        // sprite0 takes the result and sprite1 and sprite2 the sources, unlike the order of
        // creation above.
        poc.sprite0 = mix;
        poc.sprite1 = first;
        poc.sprite2 = second;

        SceneObject caption = scene.CreateObject("Caption");
        UiRect rect = caption.AddComponent<UiRect>();
        rect.AnchorMin = new Vec2(0f, 0f);
        rect.AnchorMax = new Vec2(1f, 0f);
        rect.Pivot = new Vec2(0.5f, 0f);
        rect.AnchoredPosition = new Vec2(0f, 80f);
        // The anchors already span the full width, so 0 adds nothing to it; 60 is the height.
        rect.SizeDelta = new Vec2(0f, 60f);
        UiText text = caption.AddComponent<UiText>();
        text.Text = "Hold Space to mix";
        text.Color = new ColorF(0.25f, 0.27f, 0.33f, 1f);
    }

    private static SpriteRenderer CreateSwatch(Scene scene, string name, Vec3 position, ColorF color)
    {
        SceneObject swatch = scene.CreateObject(name);
        swatch.Transform.Position = position;
        SpriteRenderer renderer = swatch.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("swatch", SwatchSize, SwatchSize);
        renderer.Color = color;
        return renderer;
    }
}
