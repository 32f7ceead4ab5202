using FontStashSharp;
using Huewright.Desktop.Content;
using Huewright.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Huewright.Desktop.Rendering;

/// <summary>Draws the active scene's UI images and texts over the world, in hierarchy order.</summary>
internal sealed class UiLayer
{
    private readonly TextureCache _textures;
    private readonly Fonts? _fonts;
    private readonly List<Component> _components = [];

    /// <param name="fonts">Null when the font could not be loaded: texts are then left out.</param>
    public UiLayer(TextureCache textures, Fonts? fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public void Draw(World world, ClippedBatch batch)
    {
        _components.Clear();
        DrawList.CollectShown(world, _components);
        foreach (Component component in _components)
        {
            if (component.Owner.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            switch (component)
            {
                case UiImage image:
                    DrawImage(image, ToTopLeft(rect.ScreenRect, world.Screen), world.Screen, batch);
                    break;
                case UiText text when _fonts is not null && text.Text.Length > 0:
                    DrawText(text, ToTopLeft(rect.ScreenRect, world.Screen), UiCanvas.Scale(world.Screen), world.Screen.Width, batch);
                    break;
            }
        }
    }

    private void DrawImage(UiImage image, RectangleF area, Screen screen, ClippedBatch batch)
    {
        if (image.FillAmount <= 0f || area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }
        // A partial fill shows the left share of the full image rather than squeezing it.
        Rectangle? clip = image.FillAmount < 1f
            ? PixelClip.FromEdges(area.X, area.Y, area.X + area.Width * image.FillAmount, area.Y + area.Height, screen.Width, screen.Height)
            : null;
        if (clip is { IsEmpty: true })
        {
            return;
        }

        batch.Clip(clip);
        Texture2D texture = image.Sprite is { } sprite ? _textures.Get(sprite.Name) : _textures.White;
        batch.Sprites.Draw(texture, new Vector2(area.X, area.Y), null, Colors.Premultiplied(image.Color), 0f, Vector2.Zero,
            new Vector2(area.Width / texture.Width, area.Height / texture.Height), Microsoft.Xna.Framework.Graphics.SpriteEffects.None, 0f);
    }

    private void DrawText(UiText text, RectangleF area, float uiScale, float screenWidth, ClippedBatch batch)
    {
        SpriteFontBase font = _fonts!.At(text.FontSize * uiScale);
        List<(string Text, float X)> lines = TextFit.Lay(text.Text, line => font.MeasureString(line).X, area.X, area.Width, text.Align, screenWidth,
            MathF.Max(2f, 8f * uiScale));
        int lineHeight = font.LineHeight;
        // The block of lines sits in the middle of the rectangle; each line is aligned on its own.
        float top = area.Y + (area.Height - lines.Count * lineHeight) / 2f;
        batch.Clip(null);
        for (int i = 0; i < lines.Count; i++)
        {
            // Whole pixels keep the glyphs sharp.
            font.DrawText(batch.Sprites, lines[i].Text, new Vector2(MathF.Round(lines[i].X), MathF.Round(top + i * lineHeight)), Colors.Premultiplied(text.Color));
        }
    }

    private static RectangleF ToTopLeft(Rect r, Screen screen) => new(r.x, screen.Height - (r.y + r.height), r.width, r.height);

    private readonly record struct RectangleF(float X, float Y, float Width, float Height);
}
