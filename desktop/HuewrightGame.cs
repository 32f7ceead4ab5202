using System.Diagnostics;
using Huewright.Desktop.Content;
using Huewright.Desktop.Input;
using Huewright.Desktop.Rendering;
using Huewright.Desktop.Services;
using Huewright.Desktop.Window;
using Huewright.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Huewright.Desktop;

/// <summary>
/// The MonoGame window around a <see cref="World"/>: feeds it input at a fixed 60 Hz, then draws its main camera's
/// sprites and its UI.
/// </summary>
internal partial class HuewrightGame : Game
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const string Title = "Huewright";

    private readonly World _world;
    private readonly Func<string> _firstScene;
    private readonly string _contentFolder;
    private readonly GamepadHaptics? _haptics;
    private readonly DesktopAppWindow _appWindow;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowInput _input = new();
    private readonly GamepadKeys _gamepad = new();
    private Rectangle _windowed = new(0, 0, WindowWidth, WindowHeight);
    private int _lastWheel;
    private bool _screenshotWanted;
    private readonly FrameSignature _signature = new();
    private ulong? _drawnFrame;
    private ulong _drawnDecoration;
    private int _stepsSinceDraw;
    // Ornamental movement alone is drawn at 12 Hz.
    private const int StepsPerDecorationFrame = 5;
    private Point _drawnSize;
    private int _framesAfterResize;
    private const int FramesDrawnAfterResize = 30;
    private int _framesAfterChange;
    private Scene? _drawnScene;
    private long _tickStart;
    private readonly FramePacer _pacer = new(TimeSpan.FromSeconds(1.0 / 60.0), MaxStepsAtOnce);
    // A late frame catches up at most this many world steps; time owed beyond them is let go.
    private const int MaxStepsAtOnce = 5;
    // Objects made in a frame show their real state only once their scripts have run, a frame or two later.
    private const int FramesDrawnAfterChange = 3;
    private bool _away;
    private TextureCache? _textures;
    private Fonts? _fonts;
    private ClippedBatch? _batch;
    private WorldSprites? _worldSprites;
    private UiLayer? _ui;
    private volatile string? _closeRequest;

    // SDL reads the window class when MonoGame's constructor makes the window, before any instance code runs.
    static HuewrightGame() => DesktopIdentity.NameWindowClass();

    /// <param name="world">The world to run, with its scenes registered.</param>
    /// <param name="firstScene">The scene loaded before the first frame.</param>
    /// <param name="contentFolder">Holds sprites/, sounds/ and fonts/.</param>
    /// <param name="haptics">Ticked every frame to end its pulses, when the world uses it.</param>
    /// <param name="appWindow">The world's requests for full screen and quitting, when it makes any.</param>
    public HuewrightGame(World world, string firstScene, string contentFolder, GamepadHaptics? haptics = null, DesktopAppWindow? appWindow = null)
        : this(world, () => firstScene, contentFolder, haptics, appWindow)
    {
    }

    /// <param name="world">The world to run; its scenes may still be registering on another thread.</param>
    /// <param name="firstScene">
    /// Waits for the scenes to be registered and names the one loaded before the first frame; called once the window
    /// and its graphics device are up, before anything else touches the world.
    /// </param>
    /// <param name="contentFolder">Holds sprites/, sounds/ and fonts/.</param>
    /// <param name="haptics">Ticked every frame to end its pulses, when the world uses it.</param>
    /// <param name="appWindow">The world's requests for full screen and quitting, when it makes any.</param>
    public HuewrightGame(World world, Func<string> firstScene, string contentFolder, GamepadHaptics? haptics = null, DesktopAppWindow? appWindow = null)
    {
        _appWindow = appWindow ?? new DesktopAppWindow();
        _world = world;
        _firstScene = firstScene;
        _contentFolder = contentFolder;
        _haptics = haptics;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            // No multisampling: software GL under Xvfb offers no such visual and the device would fail. Edges stay
            // smooth anyway, since the art has soft alpha borders and is sampled with linear filtering.
            // Full screen on the desktop's own mode: no display mode switch, quick to toggle.
            HardwareModeSwitch = false,
        };
        // The world steps at a fixed 60 Hz of its own (FramePacer); each window frame runs the steps that fell due,
        // then draws once, so however many steps a late frame runs, what they changed is drawn.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
    }

    protected override void Initialize()
    {
        string firstScene = _firstScene();
        base.Initialize();
        SdlEventWatch.Attach(_input);
        PlaceWindow();
        // Ticks in the background only check whether the window is back.
        if (QuietWhenIdle)
        {
            InactiveSleepTime = TimeSpan.FromMilliseconds(50);
        }

        _lastWheel = Mouse.GetState().ScrollWheelValue;
        SyncScreen();
        _world.LoadScene(firstScene);
    }

    protected override void LoadContent()
    {
        _textures = new TextureCache(GraphicsDevice, Path.Combine(_contentFolder, "sprites"), _world.Log.Log);
        _fonts = LoadFonts();
        _batch = new ClippedBatch(GraphicsDevice);
        _worldSprites = new WorldSprites(_textures);
        _ui = new UiLayer(_textures, _fonts);
    }

    /// <summary>Closes the game at its next frame, as its window's close button does; safe from any thread.</summary>
    public void RequestClose(string reason) => _closeRequest = reason;

    protected override void Update(GameTime gameTime)
    {
        _tickStart = Stopwatch.GetTimestamp();
        if (_closeRequest is { } reason)
        {
            _world.Log.Log("Closing on " + reason);
            Exit();
            return;
        }

        SyncScreen();
        if (QuietWhenIdle && IsAway())
        {
            // Taken every frame, so nothing that queued up while the game was away acts when it comes back.
            TakeInput();
            _pacer.Reset();
            StayAway();
            SleepToNextStep();
            base.Update(gameTime);
            return;
        }
        ComeBack();

        // The window tests step one world frame per window frame; the game follows the clock.
        int steps = QuietWhenIdle ? _pacer.StepsFor(gameTime.ElapsedGameTime) : 1;
        if (steps > 0)
        {
            InputFrame input = TakeInput();
            // A click or a key meant for the screen the player sees never reaches a scene not drawn yet.
            if (_world.ActiveScene != _drawnScene)
            {
                input = WithoutEvents(input);
            }

            for (int i = 0; i < steps; i++)
            {
                _world.Step(_pacer.Step.TotalSeconds, i == 0 ? input : WithoutEvents(input));
            }

            _stepsSinceDraw += steps;
            _haptics?.Update();
            ApplyWindowRequests();
        }
        if (QuietWhenIdle && !FrameChanged())
        {
            SuppressDraw();
            SleepToNextStep();
        }
        base.Update(gameTime);
    }

    /// <summary>The window's input since the last frame, with the host's own keys acted on.</summary>
    private InputFrame TakeInput()
    {
        PointerFrame pointer = _input.Pointer.TakeFrame(_world.Screen.Height);
        KeySet pressed = _input.Keys.TakePressed().Union(_gamepad.Read(GamePad.GetState(PlayerIndex.One)));
        float wheel = TakeWheelNotches();
        string? typed = _input.TakeTyped();
        if (QuietWhenIdle && IsAway())
        {
            return default;
        }

        if (pressed.Contains(Key.F11) ^ _input.TakeFullScreenToggle())
        {
            ToggleFullScreen();
        }

        if (pressed.Contains(Key.F12))
        {
            _screenshotWanted = true;
        }

        return new InputFrame
        {
            PointerDown = pointer.IsDown,
            PointerPressed = pointer.Pressed,
            PointerReleased = pointer.Released,
            PointerPosition = new Vec2(pointer.X, pointer.Y),
            Scroll = wheel,
            PointerReleasePosition = new Vec2(pointer.ReleaseX, pointer.ReleaseY),
            KeysDown = _input.Keys.Down.Union(_gamepad.Down),
            KeysPressed = pressed,
            TextTyped = typed,
        };
    }

    /// <summary>The same pointer and held keys, with nothing that happened since the last frame.</summary>
    private static InputFrame WithoutEvents(InputFrame input) => input with
    {
        PointerPressed = false,
        PointerReleased = false,
        Scroll = 0f,
        KeysPressed = KeySet.Empty,
        TextTyped = null,
    };

    protected override void EndDraw()
    {
        base.EndDraw();
        NoteFirstFrame();
        if (QuietWhenIdle)
        {
            SleepToNextStep();
        }
    }

    /// <summary>
    /// Sleeps out the rest of this frame, so the next begins just as its world step falls due. Left to itself the
    /// loop would spin on the clock, and a sleep inside a world step would hold back the frames behind it.
    /// </summary>
    private void SleepToNextStep()
    {
        TimeSpan left = _pacer.UntilNextStep - Stopwatch.GetElapsedTime(_tickStart);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep((int)Math.Ceiling(left.TotalMilliseconds));
        }
    }

    /// <summary>
    /// Whether the game stops stepping its world and drawing while its window is unfocused or minimised, and draws
    /// a focused frame only when something on it changed. Off in the window tests, which step and capture frames
    /// themselves.
    /// </summary>
    public bool QuietWhenIdle { get; set; }

    private bool IsAway() => !IsActive || SdlWindow.IsMinimised(Window.Handle);

    /// <summary>The world stands still and nothing is drawn; the world takes up again from the same frame.</summary>
    private void StayAway()
    {
        if (!_away)
        {
            _away = true;
            _haptics?.Stop();
            _world.Log.Detail("Window in the background: the game waits");
        }
        _drawnFrame = null;
        ApplyWindowRequests();
        SuppressDraw();
    }

    private void ComeBack()
    {
        if (!_away)
        {
            return;
        }

        _away = false;
        _world.Log.Detail("Window in front again: the game goes on");
    }

    /// <summary>Whether this frame would draw other pixels than the last one drawn, or the window lost its pixels.</summary>
    private bool FrameChanged()
    {
        bool exposed = _input.TakeExposed();
        ulong frame = _signature.Of(_world);
        var size = new Point(_world.Screen.Width, _world.Screen.Height);
        if (size != _drawnSize)
        {
            // Software GL sizes its drawing surface to a resized window only over the next few frames, so a frame
            // drawn once just after a resize can come out cut; keep drawing a moment.
            _drawnSize = size;
            _framesAfterResize = FramesDrawnAfterResize;
        }
        if (frame != _drawnFrame || _world.ActiveScene != _drawnScene)
        {
            _framesAfterChange = FramesDrawnAfterChange;
        }

        bool decorationDue = _signature.Decoration != _drawnDecoration && _stepsSinceDraw >= StepsPerDecorationFrame;
        if (_framesAfterResize > 0)
        {
            _framesAfterResize--;
        }
        else if (_framesAfterChange > 0)
        {
            _framesAfterChange--;
        }
        else if (!exposed && !_screenshotWanted && !decorationDue)
        {
            return false;
        }

        _drawnFrame = frame;
        _drawnDecoration = _signature.Decoration;
        _stepsSinceDraw = 0;
        return true;
    }

    protected override void Draw(GameTime gameTime)
    {
        SyncScreen();
        Camera2D? camera = _world.MainCamera;
        GraphicsDevice.Clear(camera is null ? Color.Black : Colors.Opaque(camera.Background));
        if (camera is not null)
        {
            _worldSprites!.Draw(_world, camera, _batch!);
        }

        _ui!.Draw(_world, _batch!);
        _batch!.End();
        _drawnScene = _world.ActiveScene;
        if (_screenshotWanted && ScreenshotFolder is not null)
        {
            _screenshotWanted = false;
            SaveScreenshot(ScreenshotFolder);
        }
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        _batch?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
        base.UnloadContent();
    }

    private Fonts? LoadFonts()
    {
        string folder = Path.Combine(_contentFolder, "fonts");
        try
        {
            return new Fonts(folder);
        }
        catch (Exception e)
        {
            _world.Log.Log($"Font {Fonts.FileName} could not be loaded from {folder} ({e.Message}); texts are not drawn.");
            return null;
        }
    }

    /// <summary>The world's screen is the back buffer; pointer events come in window units.</summary>
    private void SyncScreen()
    {
        PresentationParameters parameters = GraphicsDevice.PresentationParameters;
        int width = Math.Max(1, parameters.BackBufferWidth), height = Math.Max(1, parameters.BackBufferHeight);
        if (width != _world.Screen.Width || height != _world.Screen.Height)
        {
            _world.Screen.Resize(width, height);
        }

        Rectangle window = Window.ClientBounds;
        _input.SetSizes(window.Width, window.Height, width, height);
    }

    private void FollowWindowSize()
    {
        Rectangle window = Window.ClientBounds;
        if (window.Width <= 0 || window.Height <= 0 || _graphics.IsFullScreen)
        {
            return;
        }

        if (window.Width == _graphics.PreferredBackBufferWidth && window.Height == _graphics.PreferredBackBufferHeight)
        {
            return;
        }

        _graphics.PreferredBackBufferWidth = window.Width;
        _graphics.PreferredBackBufferHeight = window.Height;
        _graphics.ApplyChanges();
        RememberWindow();
    }

    /// <summary>
    /// Where the window's place is kept between runs; with it the window opens where it was, or fitted to the
    /// display. Without it the window opens at the portrait default size, as the window tests expect.
    /// </summary>
    public WindowMemory? WindowMemory { get; init; }

    /// <summary>Where F12 saves what the window shows; null leaves F12 unbound.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>Saves the back buffer as it stands before it is presented (after the swap its content is undefined).</summary>
    private void SaveScreenshot(string folder)
    {
        try
        {
            PresentationParameters parameters = GraphicsDevice.PresentationParameters;
            int width = parameters.BackBufferWidth, height = parameters.BackBufferHeight;
            var pixels = new Color[width * height];
            // Software GL can hand back a half-filled buffer on the first read of a run; the second is whole.
            GraphicsDevice.GetBackBufferData(pixels);
            GraphicsDevice.GetBackBufferData(pixels);
            using var texture = new Texture2D(GraphicsDevice, width, height);
            texture.SetData(pixels);
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, $"huewright-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
            // Written aside and renamed, so no one ever opens a half-written picture.
            string part = path + ".part";
            using (FileStream file = File.Create(part))
            {
                texture.SaveAsPng(file, width, height);
            }

            File.Move(part, path);
            _world.Log.Log($"Screenshot saved to {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Log($"Screenshot could not be saved in {folder}: {e.Message}");
        }
    }

    /// <summary>Wheel notches turned since the last frame (MonoGame counts 120 per notch).</summary>
    private float TakeWheelNotches()
    {
        int wheel = Mouse.GetState().ScrollWheelValue;
        int turned = wheel - _lastWheel;
        _lastWheel = wheel;
        return turned / 120f;
    }

    /// <summary>Full screen and quitting as the world asked during its step.</summary>
    private void ApplyWindowRequests()
    {
        if (_appWindow.TakeFullScreenChange() is not null)
        {
            ToggleFullScreen();
        }

        if (_appWindow.QuitWanted)
        {
            Exit();
        }
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
            _graphics.ApplyChanges();
            Window.Position = _windowed.Location;
        }
        else
        {
            _windowed = WindowedPlace();
            DisplayMode display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.IsFullScreen = true;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.ApplyChanges();
        }
        _appWindow.ActualFullScreen = _graphics.IsFullScreen;
        RememberWindow();
    }

    /// <summary>The remembered place when it is still on a display, else the portrait shape fitted to the display; a minimum size and the icon.</summary>
    private void PlaceWindow()
    {
        IReadOnlyList<DisplayArea> displays = SdlWindow.Displays();
        if (displays.Count == 0)
        {
            return;
        }

        DisplayArea display = displays[Math.Min(SdlWindow.DisplayOf(Window.Handle), displays.Count - 1)];
        SdlWindow.SetMinimumSize(Window.Handle, WindowPlacement.MinimumFor(display));
        SetIcon();
        if (WindowMemory is null)
        {
            return;
        }

        (Rectangle Windowed, bool FullScreen)? saved = WindowMemory.Load();
        _windowed = (saved is { } last ? WindowPlacement.Restore(last.Windowed, displays) : null) ?? WindowPlacement.Fit(display);
        _graphics.PreferredBackBufferWidth = _windowed.Width;
        _graphics.PreferredBackBufferHeight = _windowed.Height;
        _graphics.ApplyChanges();
        Window.Position = _windowed.Location;
        if (saved is { FullScreen: true })
        {
            ToggleFullScreen();
        }
    }

    private void SetIcon()
    {
        string path = Path.Combine(_contentFolder, "sprites", "icon.png");
        try
        {
            using FileStream file = File.OpenRead(path);
            var image = StbImageSharp.ImageResult.FromStream(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            SdlWindow.SetIcon(Window.Handle, image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _world.Log.Log($"Window icon {path} could not be read ({e.Message}); the window keeps the default icon.");
        }
    }

    private Rectangle WindowedPlace() => new(Window.Position, new Point(Window.ClientBounds.Width, Window.ClientBounds.Height));

    private void RememberWindow() =>
        WindowMemory?.Save(_graphics.IsFullScreen ? _windowed : WindowedPlace(), _graphics.IsFullScreen);

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        RememberWindow();
        base.OnExiting(sender, args);
    }
}
