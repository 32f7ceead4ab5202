using System.Diagnostics;
using System.Globalization;
using Huewright.Engine;

namespace Huewright.Desktop;

/// <summary>The first frame: it decodes only the art it shows, all at once; the rest is decoded behind it.</summary>
internal partial class HuewrightGame
{
    private bool _firstFramePrepared;
    private bool _firstFrameShown;

    protected override bool BeginDraw()
    {
        if (!_firstFramePrepared && _textures is not null)
        {
            _firstFramePrepared = true;
            _textures.Preload(ShownSprites());
        }
        return base.BeginDraw();
    }

    /// <summary>The names of the sprites the world shows now: its sprites (when a camera shows them) and its UI images.</summary>
    private IEnumerable<string> ShownSprites()
    {
        var names = new List<string>();
        if (_world.MainCamera is not null)
        {
            var sprites = new List<SpriteRenderer>();
            DrawList.CollectSprites(_world, sprites);
            names.AddRange(sprites.Select(sprite => sprite.Sprite!.Name));
        }
        var images = new List<UiImage>();
        DrawList.CollectShown(_world, images);
        names.AddRange(images.Where(image => image.Sprite is not null).Select(image => image.Sprite!.Name));
        return names;
    }

    /// <summary>Called once a frame is on screen: after the first, logs how long it took and starts decoding the rest.</summary>
    private void NoteFirstFrame()
    {
        if (_firstFrameShown)
        {
            return;
        }

        _firstFrameShown = true;
        _world.Log.Detail("First frame drawn " + SinceProcessStart() + "; " + JitSoFar());
        _textures?.PrefetchRest();

    }

    /// <summary>What the JIT compiled so far: with ReadyToRun only what has no precompiled code (some generics, stubs).</summary>
    private static string JitSoFar() => string.Create(CultureInfo.InvariantCulture,
        $"the JIT compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms");

    private static string SinceProcessStart()
    {
        try
        {
            using var process = Process.GetCurrentProcess();
            double ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
            return ms.ToString("0", CultureInfo.InvariantCulture) + " ms after the process started";
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return "(the process's start time is not known)";
        }
    }
}
