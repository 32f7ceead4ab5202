using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Huewright.Desktop.Rendering;

/// <summary>
/// One SpriteBatch run that can be narrowed to a scissor rectangle: consecutive draws with the same clip share a
/// batch, and a change of clip ends the batch so the draws keep their order.
/// </summary>
internal sealed class ClippedBatch : IDisposable
{
    // No culling: a sprite mirrored by a negative scale turns its triangles around.
    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None };
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly GraphicsDevice _device;
    private bool _open;
    private Rectangle? _clip;

    public ClippedBatch(GraphicsDevice device)
    {
        _device = device;
        Sprites = new SpriteBatch(device);
    }

    public SpriteBatch Sprites { get; }

    /// <summary>Makes the next draws go inside <paramref name="clip"/> (null: anywhere).</summary>
    public void Clip(Rectangle? clip)
    {
        if (_open && clip == _clip)
        {
            return;
        }

        End();
        _clip = clip;
        if (clip is { } rectangle)
        {
            _device.ScissorRectangle = rectangle;
        }
        // Premultiplied blending, as every texture and the font atlas hold premultiplied colour.
        Sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clip is null ? _unclipped : _clipped);
        _open = true;
    }

    public void End()
    {
        if (!_open)
        {
            return;
        }

        Sprites.End();
        _open = false;
    }

    public void Dispose()
    {
        Sprites.Dispose();
        _unclipped.Dispose();
        _clipped.Dispose();
    }
}
