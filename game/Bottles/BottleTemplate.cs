using Huewright.Engine;

/// <summary>
/// Builds one bottle: glass over water over the glass's back, the masked incoming water with its wave, the pour
/// stream, the markers the pour uses, a collider tagged "Bottle" and the animator.
/// </summary>
public static class BottleTemplate
{
    public const float Width = 10f;
    public const float Height = 22f;

    // Water surfaces in the bottle's own space, from the sprites' shared 200 × 440 canvas (20 px a unit).
    public const float EmptyLine = -9.5f;
    public const float HalfLine = -2f;
    public const float FullLine = 5f;

    public const string TiltPath = "Tilt";
    public const string WaterFullPath = "Tilt/WaterFull";
    public const string WaterHalfPath = "Tilt/WaterHalf";
    public const string StreamPath = "Stream";

    /// <summary>Where a bottle pouring into this one stands, seen from this bottle when it pours from the left.</summary>
    private static readonly Vec3 FillingPointLeft = new(-11.5f, 13f, 0f);

    /// <summary>The neck's tip once the bottle is tilted to its right for a pour: where the stream leaves it.</summary>
    public static readonly Vec3 NeckTipTilted = new(10.9f, -1f, 0f);

    private static readonly Sprite Back = BottleSprite("bottle-back");
    private static readonly Sprite Glass = BottleSprite("bottle-glass");
    private static readonly Sprite WaterFull = BottleSprite("bottle-water-full");
    private static readonly Sprite WaterHalf = BottleSprite("bottle-water-half");
    private static readonly Sprite FillHalf = BottleSprite("bottle-fill-half");
    private static readonly Sprite FillFull = BottleSprite("bottle-fill-full");
    private static readonly Sprite Wave = new("bottle-wave", 6.8f, 1.4f);
    private static readonly Sprite Stream = new("bar", 17f, 1.1f, new Vec2(1f, 0.5f));

    /// <param name="pourFromRight">Whether a bottle pouring into this one stands on its right.</param>
    public static MBottle Create(Scene scene, Transform parent, string name, bool pourFromRight)
    {
        SceneObject root = scene.CreateObject(name, parent);
        root.Tag = "Bottle";
        root.AddComponent<BoxCollider>().Size = new Vec2(Width, Height);
        MBottle bottle = root.AddComponent<MBottle>();
        Animator animator = root.AddComponent<Animator>();
        animator.Controller = BottleAnimations.PouringRight;
        bottle.anim = animator;

        SceneObject tilt = scene.CreateObject("Tilt", root.Transform);

        SpriteRenderer back = Renderer(scene, tilt, "Back", Back);
        SpriteRenderer waterFull = Renderer(scene, tilt, "WaterFull", WaterFull);
        SpriteRenderer waterHalf = Renderer(scene, tilt, "WaterHalf", WaterHalf);

        SceneObject maskObject = scene.CreateObject("Mask", tilt.Transform);
        SpriteMask mask = maskObject.AddComponent<SpriteMask>();
        // The mask's top edge is the rising surface: it reveals everything from the bottle's bottom up to it.
        mask.Size = new Vec2(Width, Height);
        mask.Offset = new Vec2(0f, -Height / 2f);
        maskObject.Transform.LocalPosition = new Vec3(0f, EmptyLine, 0f);

        SpriteRenderer filling = Renderer(scene, tilt, "Filling", FillHalf);
        filling.Mask = mask;
        filling.Owner.Hide();

        // The wave rides the mask's top edge.
        SpriteRenderer wave = Renderer(scene, maskObject, "Wave", Wave);
        wave.Transform.LocalPosition = new Vec3(0f, 0.2f, 0f);
        wave.Owner.Hide();

        SpriteRenderer glass = Renderer(scene, tilt, "Glass", Glass);

        SpriteRenderer stream = Renderer(scene, root, "Stream", Stream);
        stream.Transform.LocalPosition = NeckTipTilted;
        stream.Transform.LocalRotation = 90f;
        stream.Owner.Hide();

        bottle.waterPointEmpty = Marker(scene, tilt, "PointEmpty", EmptyLine);
        bottle.WaterPointHalf = Marker(scene, tilt, "PointHalf", HalfLine);
        bottle.waterPointFull = Marker(scene, tilt, "PointFull", FullLine);
        bottle.fillingPoint = scene.CreateObject("FillingPoint", root.Transform);
        bottle.fillingPoint.Transform.LocalPosition = pourFromRight
            ? new Vec3(-FillingPointLeft.x, FillingPointLeft.y, 0f)
            : FillingPointLeft;

        bottle.spriteMaskWaterFill = mask;
        bottle.waterFilling = filling;
        bottle.waterWave = wave.Owner;
        bottle.halfTexture = FillHalf;
        bottle.fullTexture = FillFull;
        bottle.listOfColorRen = [waterFull, waterHalf, filling, wave, stream];
        bottle.sortingRen = [glass, back, waterFull, waterHalf, filling, wave, stream];
        return bottle;
    }

    private static readonly Sprite JarBack = BottleSprite("jar-back");
    private static readonly Sprite JarGlass = BottleSprite("jar-glass");
    private static readonly Sprite PaintFull = BottleSprite("jar-paint-full");
    private static readonly Sprite PaintHalf = BottleSprite("jar-paint-half");
    private static readonly Sprite PaintFillHalf = BottleSprite("jar-fill-half");
    private static readonly Sprite PaintFillFull = BottleSprite("jar-fill-full");
    private static readonly Sprite Swell = new("jar-swell", 6.8f, 1.4f);
    private static readonly Sprite PaintStream = new("bar", 17f, 1.9f, new Vec2(1f, 0.5f));

    /// <summary>
    /// Turns a bottle into a paint jar: the jar's glass and opaque paint in place of the bottle's glass and water. The
    /// jar shares the bottle's size and lines, so pours, masks and markers stay as they are.
    /// </summary>
    public static void DressAsJar(MBottle bottle)
    {
        SceneObject root = bottle.Owner;
        SetSprite(root, "Tilt/Back", JarBack);
        SetSprite(root, "Tilt/Glass", JarGlass);
        SetSprite(root, WaterFullPath, PaintFull);
        SetSprite(root, WaterHalfPath, PaintHalf);
        SetSprite(root, "Tilt/Mask/Wave", Swell);
        // Paint pours as a thicker ribbon than water.
        SetSprite(root, StreamPath, PaintStream);
        if (bottle.waterFilling.Sprite == bottle.fullTexture)
        {
            bottle.waterFilling.Sprite = PaintFillFull;
        }
        else
        {
            bottle.waterFilling.Sprite = PaintFillHalf;
        }

        bottle.halfTexture = PaintFillHalf;
        bottle.fullTexture = PaintFillFull;
    }

    private static void SetSprite(SceneObject root, string path, Sprite sprite) =>
        (root.FindChild(path)?.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException("a bottle without " + path)).Sprite = sprite;

    private static Sprite BottleSprite(string name) => new(name, Width, Height);

    private static SpriteRenderer Renderer(Scene scene, SceneObject parent, string name, Sprite sprite)
    {
        SpriteRenderer renderer = scene.CreateObject(name, parent.Transform).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    private static SceneObject Marker(Scene scene, SceneObject parent, string name, float y)
    {
        SceneObject marker = scene.CreateObject(name, parent.Transform);
        marker.Transform.LocalPosition = new Vec3(0f, y, 0f);
        return marker;
    }
}
