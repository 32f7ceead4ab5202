using System.Runtime.CompilerServices;
using Huewright.Engine;

namespace Huewright.Desktop.Rendering;

/// <summary>
/// A fingerprint of everything a frame would draw: the camera, every shown sprite in drawing order with its place,
/// tint and mask, every UI image and text with its rectangle and looks, and the screen size. Two equal fingerprints
/// draw the same pixels, so the host can skip a frame whose fingerprint has not changed.
/// </summary>
internal sealed class FrameSignature
{
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Component> _ui = [];
    private const ulong Start = 14695981039346656037UL;
    private ulong _hash;
    private ulong _decoration;

    /// <summary>A fingerprint of where the decoration sprites stand, from the last <see cref="Of"/>; kept apart from it.</summary>
    public ulong Decoration => _decoration;

    public ulong Of(World world)
    {
        _hash = Start;
        ulong decoration = Start;
        Add(world.Screen.Width);
        Add(world.Screen.Height);
        if (world.MainCamera is { } camera)
        {
            Add(camera.Background);
            Add(camera.OrthographicSize);
            Add(camera.Transform.Position);
        }

        DrawList.CollectSprites(world, _sprites);
        foreach (SpriteRenderer renderer in _sprites)
        {
            Transform transform = renderer.Transform;
            Add(renderer.Sprite);
            Add(renderer.Color);
            if (renderer.IsDecoration)
            {
                // Its place goes into the other fingerprint: swapped in and out of the main one for a moment.
                (_hash, decoration) = (decoration, _hash);
                Add(transform.Position);
                Add(transform.Rotation);
                Add(transform.LossyScale);
                (_hash, decoration) = (decoration, _hash);
                continue;
            }
            Add(transform.Position);
            Add(transform.Rotation);
            Add(transform.LossyScale);
            if (renderer.Mask is { } mask)
            {
                (Vec3 a, Vec3 _, Vec3 c, Vec3 _) = mask.WorldCorners();
                Add(a);
                Add(c);
            }
        }

        _ui.Clear();
        DrawList.CollectShown(world, _ui);
        foreach (Component component in _ui)
        {
            if (component.Owner.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            Rect area = rect.ScreenRect;
            Add(area.x);
            Add(area.y);
            Add(area.width);
            Add(area.height);
            switch (component)
            {
                case UiImage image:
                    Add(image.Sprite);
                    Add(image.Color);
                    Add(image.FillAmount);
                    break;
                case UiText text:
                    Add(text.Text.GetHashCode(StringComparison.Ordinal));
                    Add(text.Color);
                    Add(text.FontSize);
                    Add((int)text.Align);
                    break;
            }
        }
        _decoration = decoration;
        return _hash;
    }

    private void Add(int value)
    {
        _hash = (_hash ^ (uint)value) * 1099511628211UL;
    }

    private void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    private void Add(Vec3 value)
    {
        Add(value.x);
        Add(value.y);
        Add(value.z);
    }

    private void Add(ColorF value)
    {
        Add(value.r);
        Add(value.g);
        Add(value.b);
        Add(value.a);
    }

    // Sprites are shared descriptions; one that is swapped for another is a different object.
    private void Add(Sprite? sprite) => Add(sprite is null ? 0 : RuntimeHelpers.GetHashCode(sprite));
}
