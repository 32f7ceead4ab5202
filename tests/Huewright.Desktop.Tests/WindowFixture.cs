using Huewright.Desktop.Input;
using Huewright.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Huewright.Desktop.Tests;

/// <summary>
/// One real window for all window tests: SDL starts once per process. Each test loads its own scene and reads
/// back what the window drew.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private readonly CapturingGame? _game;

    public WindowFixture()
    {
        if (MissingDisplay is not null)
        {
            return;
        }

        World = new World(new WorldServices { Log = Log });
        World.Current = World;
        World.Scenes.Register("Empty", _ => { });
        _game = new CapturingGame(World, "Empty", Path.Combine(AppContext.BaseDirectory, "content"));
        RunFrames(1);
    }

    /// <summary>Why the window cannot open here, or null when it can.</summary>
    public static string? MissingDisplay =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No X display (DISPLAY is not set): the window tests need one, for example Xvfb."
            : null;

    public DebugLog Log { get; } = new();

    public World World { get; } = null!;

    internal HuewrightGame Game => _game!;

    /// <summary>
    /// Runs <paramref name="test"/> with the window drawing as the game's own does (only changed frames, paced by the
    /// clock), reading back every frame it draws.
    /// </summary>
    internal void Quietly(Action test)
    {
        _game!.QuietWhenIdle = true;
        _game.CaptureEvery = true;
        try
        {
            test();
        }
        finally
        {
            _game.QuietWhenIdle = false;
            _game.CaptureEvery = false;
        }
    }

    /// <summary>The last frame the window drew, and how many it has drawn.</summary>
    internal (Frame? Frame, int Draws) LastDrawn => (_game!.Captured, _game.Draws);

    /// <summary>Replaces the scene with one built by <paramref name="build"/> and draws it twice, so lazily loaded art is in.</summary>
    public Frame Show(Action<Scene> build)
    {
        string name = "Fixture" + World.FrameCount;
        World.Scenes.Register(name, build);
        World.LoadScene(name);
        RunFrames(1);
        return Capture();
    }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RunOneFrame();
        }
    }

    /// <summary>Draws one frame and returns it as the window showed it.</summary>
    public Frame Capture()
    {
        _game!.CaptureNext = true;
        _game.Captured = null;
        RunOneFrame();
        Frame frame = _game.Captured ?? throw new InvalidOperationException("The frame was not drawn.");
        // Set HUEWRIGHT_WINDOW_SCREENSHOT to a file name to look at what the tests saw.
        if (Environment.GetEnvironmentVariable("HUEWRIGHT_WINDOW_SCREENSHOT") is { Length: > 0 } path)
        {
            frame.SavePng(_game.GraphicsDevice, path);
        }

        return frame;
    }

    // RunOneFrame does not read the window's events the way the game's own loop does.
    internal void RunOneFrame()
    {
        SdlEventWatch.PumpEvents();
        _game!.RunOneFrame();
    }

    public void Dispose()
    {
        _game?.Dispose();
        World.Current = null;
    }

    private sealed class CapturingGame(World world, string firstScene, string contentFolder)
        : HuewrightGame(world, firstScene, contentFolder)
    {
        public bool CaptureNext { get; set; }

        /// <summary>Read back every drawn frame, not only the one asked for.</summary>
        public bool CaptureEvery { get; set; }

        public Frame? Captured { get; set; }

        /// <summary>Frames drawn so far.</summary>
        public int Draws { get; private set; }

        protected override void Draw(GameTime gameTime)
        {
            base.Draw(gameTime);
            Draws++;
            if (!CaptureNext && !CaptureEvery)
            {
                return;
            }
            // Read before the frame is presented; after the swap the back buffer's content is undefined.
            PresentationParameters parameters = GraphicsDevice.PresentationParameters;
            var pixels = new Color[parameters.BackBufferWidth * parameters.BackBufferHeight];
            GraphicsDevice.GetBackBufferData(pixels);
            Captured = new Frame(parameters.BackBufferWidth, parameters.BackBufferHeight, pixels);
            CaptureNext = false;
        }
    }
}

/// <summary>A drawn frame, pixels from the top-left.</summary>
public sealed record Frame(int Width, int Height, Color[] Pixels)
{
    public Color this[int x, int y] => Pixels[y * Width + x];

    public void SavePng(GraphicsDevice device, string path)
    {
        using var texture = new Texture2D(device, Width, Height);
        texture.SetData(Pixels);
        using FileStream file = File.Create(path);
        texture.SaveAsPng(file, Width, Height);
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}
