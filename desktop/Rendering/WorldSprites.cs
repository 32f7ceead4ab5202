/*
 * Turns the sprites that DrawList gathers from a world into SpriteBatch calls, in the order
 * gathered. For each one, Draw works out a clip rectangle from its mask, passes it to the batch,
 * then converts position, rotation and size from world units to screen pixels. Camera points are
 * measured from the bottom of the screen, so both sprites and mask corners go through ToTopLeft
 * first.
 */
using Huewright.Desktop.Content;
using Huewright.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Huewright.Desktop.Rendering;

/// <summary>Draws the active scene's sprites through the main camera, by sorting order, ties in hierarchy order.</summary>
internal sealed class WorldSprites
{
    private readonly TextureCache _textures;
    private readonly List<SpriteRenderer> _sprites = [];

    public WorldSprites(TextureCache textures) => _textures = textures;

    public void Draw(World world, Camera2D camera, ClippedBatch batch)
    {
        DrawList.CollectSprites(world, _sprites);
        Screen screen = world.Screen;
        // The orthographic size is half the visible height: size 5 on a screen 1000 pixels high
        // gives 100 pixels per unit.
        float pixelsPerUnit = screen.Height / (2f * camera.OrthographicSize);
        foreach (SpriteRenderer renderer in _sprites)
        {
            Sprite sprite = renderer.Sprite!;
            // Null means no mask and so no clipping, while an empty rectangle means that nothing
            // can show and the sprite is skipped.
            Rectangle? clip = renderer.Mask is { } mask ? MaskClip(mask, camera, screen) : null;
            if (clip is { IsEmpty: true })
            {
                continue;
            }

            batch.Clip(clip);

            Texture2D texture = _textures.Get(sprite.Name);
            Transform transform = renderer.Transform;
            Vec3 scale = transform.LossyScale;
            Vector2 pivot = ToTopLeft(camera.WorldToScreenPoint(transform.Position), screen);
            // Dividing by the texture's size makes the drawn size independent of its resolution: 2
            // units at 100 pixels per unit with a 50-pixel texture scales by 4, to 200 pixels.
            batch.Sprites.Draw(
                texture,
                pivot,
                null,
                Colors.Premultiplied(renderer.Color),
                // Counter-clockwise in y-up world space is clockwise on the y-down screen.
                -MathHelper.ToRadians(transform.Rotation),
                new Vector2(sprite.Pivot.x * texture.Width, (1f - sprite.Pivot.y) * texture.Height),
                new Vector2(sprite.Width * scale.x * pixelsPerUnit / texture.Width, sprite.Height * scale.y * pixelsPerUnit / texture.Height),
                Microsoft.Xna.Framework.Graphics.SpriteEffects.None,
                0f);
        }
    }

    /// <summary>The pixels inside the mask's rectangle, which stays upright, so its screen bounds are the rectangle itself.</summary>
    private static Rectangle MaskClip(SpriteMask mask, Camera2D camera, Screen screen)
    {
        (Vec3 a, Vec3 b, Vec3 c, Vec3 d) = mask.WorldCorners();
        // Flipping y swaps top and bottom, so the edges come from the minimum and maximum of all
        // four corners, whatever their order.
        Vector2 p0 = ToTopLeft(camera.WorldToScreenPoint(a), screen), p1 = ToTopLeft(camera.WorldToScreenPoint(b), screen);
        Vector2 p2 = ToTopLeft(camera.WorldToScreenPoint(c), screen), p3 = ToTopLeft(camera.WorldToScreenPoint(d), screen);
        return PixelClip.FromEdges(
            MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)),
            MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)),
            MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)),
            MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)),
            screen.Width, screen.Height);
    }

    private static Vector2 ToTopLeft(Vec3 screenPoint, Screen screen) => new(screenPoint.x, screen.Height - screenPoint.y);
}
