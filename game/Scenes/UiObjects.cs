using Huewright.Engine;

/// <summary>Small builders for the UI objects of the start-up scenes and the level-complete panel.</summary>
internal static class UiObjects
{
    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static UiRect Stretched(Scene scene, string name, Transform? parent)
    {
        UiRect rect = scene.CreateObject(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = Vec2.Zero;
        rect.AnchorMax = Vec2.One;
        rect.SizeDelta = Vec2.Zero;
        return rect;
    }

    /// <summary>A rectangle of a fixed size, placed relative to its parent's centre.</summary>
    public static UiRect Centered(Scene scene, string name, Transform? parent, Vec2 position, Vec2 size)
    {
        UiRect rect = scene.CreateObject(name, parent).AddComponent<UiRect>();
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle of a fixed size, placed relative to one anchor point of its parent.</summary>
    public static UiRect Anchored(Scene scene, string name, Transform? parent, Vec2 anchor, Vec2 position, Vec2 size)
    {
        UiRect rect = Centered(scene, name, parent, position, size);
        rect.AnchorMin = rect.AnchorMax = anchor;
        return rect;
    }

    /// <summary>
    /// Makes <paramref name="rect"/> a pill button: the button sprite in <paramref name="color"/>, with its label on
    /// the face, above the darker base edge. <paramref name="labelShare"/> is the label's size as a share of the height.
    /// </summary>
    public static SceneObject PillButton(Scene scene, UiRect rect, string label, ColorF color, Action onClick, float labelShare)
    {
        Image(rect, "button", color);
        rect.Owner.AddComponent<UiButton>().OnClick = onClick;
        UiRect caption = Stretched(scene, "Label", rect.Transform);
        caption.AnchoredPosition = new Vec2(0f, rect.SizeDelta.y * 0.06f);
        Text(caption, label, rect.SizeDelta.y * labelShare, ColorF.White);
        return rect.Owner;
    }

    /// <summary>An image over the rectangle; without a sprite it is a plain tinted rectangle.</summary>
    public static UiImage Image(UiRect rect, string? sprite, ColorF color)
    {
        UiImage image = rect.Owner.AddComponent<UiImage>();
        if (sprite != null)
        {
            image.Sprite = new Sprite(sprite, rect.SizeDelta.x, rect.SizeDelta.y);
        }

        image.Color = color;
        return image;
    }

    public static UiText Text(UiRect rect, string text, float fontSize, ColorF color)
    {
        UiText label = rect.Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    public static Camera2D MainCamera(Scene scene, ColorF background)
    {
        SceneObject cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vec3(0f, 0f, -10f);
        Camera2D camera = cameraObject.AddComponent<Camera2D>();
        camera.IsMain = true;
        camera.Background = background;
        return camera;
    }

    /// <summary>The launch services, started by whichever start-up scene runs first.</summary>
    public static void StartUpServices(Scene scene)
    {
        SceneObject services = scene.CreateObject("Services");
        services.AddComponent<FacebookInitializer>();
        services.AddComponent<GameAnalyticsInitializer>();
    }

    public static ColorF Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
