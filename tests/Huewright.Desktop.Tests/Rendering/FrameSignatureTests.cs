/*
 * Checks FrameSignature against a world without a window. Build makes one object of each kind that
 * the changes touch and steps the host once. A test then takes a fingerprint, alters one thing and
 * takes another from the same FrameSignature. Movement of a sprite marked as decoration is
 * expected in the separate Decoration value and not in the frame's own.
 */
using Huewright.Desktop.Rendering;
using Huewright.Engine;

namespace Huewright.Desktop.Tests.Rendering;

/// <summary>The host skips a frame whose fingerprint is unchanged, so every change that shows must change it.</summary>
public class FrameSignatureTests
{
    private sealed record Scene(HeadlessHost Host, SpriteRenderer Sprite, SpriteMask Mask, UiImage Image, UiText Text, UiRect Rect);

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static Scene Build()
    {
        var host = new HeadlessHost();
        World world = host.World;
        Camera2D camera = world.CreateObject("Camera", null).AddComponent<Camera2D>();
        camera.IsMain = true;
        camera.OrthographicSize = 48f;
        SpriteRenderer sprite = world.CreateObject("Bottle", null).AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("white", 10f, 20f);
        SpriteMask mask = world.CreateObject("Mask", null).AddComponent<SpriteMask>();
        sprite.Mask = mask;
        UiRect rect = world.CreateObject("Swatch", null).AddComponent<UiRect>();
        UiImage image = rect.Owner.AddComponent<UiImage>();
        // A child of the swatch, so the "layout" change shifts the caption along with the image.
        UiText text = world.CreateObject("Caption", rect.Transform).AddComponent<UiText>();
        text.Owner.AddComponent<UiRect>();
        text.Text = "Level 3";
        host.Step();
        return new Scene(host, sprite, mask, image, text, rect);
    }

    /// <summary>
    /// Each name needs an arm in the switch of the test below; a name without one throws instead of
    /// passing unnoticed.
    /// </summary>
    public static TheoryData<string> Changes() => ["move", "tint", "swap sprite", "mask", "hide", "fill", "text", "text colour", "layout", "resize", "camera"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_visible_change_changes_the_fingerprint_and_nothing_else_does(string change)
    {
        Scene scene = Build();
        using HeadlessHost host = scene.Host;
        var signature = new FrameSignature();
        ulong before = signature.Of(host.World);
        // A step in which nothing visible changes must leave the fingerprint alone, or an idle
        // window would be redrawn every frame.
        host.Step();
        Assert.Equal(before, signature.Of(host.World));

        // "swap sprite" assigns a new Sprite with the same name and size, so comparing those
        // values alone would miss it. "mask" moves the mask while the sprite stays put.
        Action apply = change switch
        {
            "move" => () => scene.Sprite.Transform.Position = new Vec3(0.5f, 0f, 0f),
            "tint" => () => scene.Sprite.Color = new ColorF(1f, 0f, 0f, 1f),
            "swap sprite" => () => scene.Sprite.Sprite = new Sprite("white", 10f, 20f),
            "mask" => () => scene.Mask.Transform.LocalPosition = new Vec3(0f, 1f, 0f),
            "hide" => () => scene.Sprite.Owner.Hide(),
            "fill" => () => scene.Image.FillAmount = 0.5f,
            "text" => () => scene.Text.Text = "Level 4",
            "text colour" => () => scene.Text.Color = ColorF.Black,
            "layout" => () => scene.Rect.AnchoredPosition = new Vec2(0f, 10f),
            "resize" => () => host.World.Screen.Resize(1280, 720),
            "camera" => () => host.World.MainCamera!.OrthographicSize = 60f,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        apply();

        // No step runs after the change, so the fingerprint has to come from the world's present
        // state.
        Assert.NotEqual(before, signature.Of(host.World));
    }

    [Fact]
    public void A_decorations_movement_changes_only_its_own_fingerprint_and_its_showing_changes_the_frames()
    {
        Scene scene = Build();
        using HeadlessHost host = scene.Host;
        scene.Sprite.IsDecoration = true;
        var signature = new FrameSignature();
        ulong frame = signature.Of(host.World);
        // Read after Of, because Decoration takes no world of its own. The same order matters
        // below, where Of runs on the moved sprite before Decoration is compared.
        ulong decoration = signature.Decoration;

        scene.Sprite.Transform.Position = new Vec3(0f, 0.8f, 0f);
        Assert.Equal(frame, signature.Of(host.World));
        Assert.NotEqual(decoration, signature.Decoration);

        // Hiding differs from moving: it must alter the frame's fingerprint even for a decoration.
        scene.Sprite.Owner.Hide();
        Assert.NotEqual(frame, signature.Of(host.World));
    }
}
