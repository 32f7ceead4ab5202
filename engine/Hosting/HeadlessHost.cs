namespace Huewright.Engine;

/// <summary>
/// Runs a world without a window: a fixed time step per frame, as fast as the CPU allows, with scripted pointer and
/// key input applied on the next frame. Frame counts bound every wait, never wall time.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private InputFrame pending;
    private bool pointerDown;
    private KeySet keysDown;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.FixedStep);
        FixedStep = options.FixedStep;
        WorldServices services = options.Services with
        {
            Random = options.Services.Random ?? new RandomSource(options.RandomSeed),
            Platform = options.Services.Platform ?? options.Platform,
        };
        World = new World(services);
        World.Screen.Resize(options.ScreenWidth, options.ScreenHeight);
        if (options.SafeArea is Rect safeArea)
        {
            World.Screen.SafeArea = safeArea;
        }

        World.Current = World;
        World.BindToThread(World);
    }

    public World World { get; }

    public double FixedStep { get; }

    public DebugLog Log => World.Log;

    public IReadOnlyList<string> LogLines => World.Log.Lines;

    /// <summary>Loads a registered scene at once (between frames).</summary>
    public void LoadScene(string name) => World.LoadScene(name);

    /// <summary>Steps one frame with the input queued since the last one.</summary>
    public void Step()
    {
        InputFrame frame = pending with { PointerDown = pointerDown, KeysDown = keysDown };
        pending = new InputFrame { PointerPosition = frame.PointerPosition };
        World.Step(FixedStep, frame);
    }

    /// <summary>Steps as many frames as fit in <paramref name="seconds"/> of game time (rounded to the nearest frame).</summary>
    public void StepFor(double seconds)
    {
        long frames = (long)Math.Round(seconds / FixedStep);
        for (long i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/> frames; returns the frames stepped.</summary>
    /// <exception cref="TimeoutException">The condition did not hold in time; the message is <paramref name="because"/>.</exception>
    public int StepUntil(Func<bool> condition, int maxFrames, string because)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                Step();
            }
        }

        throw new TimeoutException($"After {maxFrames} frames: {because}");
    }

    /// <summary>Presses the pointer at a screen point (pixels, origin bottom-left).</summary>
    public void PointerDown(Vec2 screen)
    {
        pointerDown = true;
        pending = pending with { PointerPressed = true, PointerPosition = screen };
    }

    public void PointerMove(Vec2 screen) => pending = pending with { PointerPosition = screen };

    /// <summary>Turns the mouse wheel by <paramref name="notches"/> (positive scrolls up), seen on the next frame.</summary>
    public void Scroll(float notches) => pending = pending with { Scroll = pending.Scroll + notches };

    /// <summary>Releases the pointer where it is, or at <paramref name="at"/> when the pointer moves on after the release.</summary>
    public void PointerUp(Vec2? at = null)
    {
        pointerDown = false;
        pending = pending with { PointerReleased = true, PointerReleasePosition = at ?? pending.PointerPosition };
    }

    /// <summary>Press and release at one point, then two frames so both are seen.</summary>
    public void Tap(Vec2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp();
        Step();
    }

    public void KeyDown(Key key)
    {
        keysDown = keysDown.With(key);
        pending = pending with { KeysPressed = pending.KeysPressed.With(key) };
    }

    public void KeyUp(Key key) => keysDown = keysDown.Without(key);

    /// <summary>Presses and releases a key, one frame each.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Types <paramref name="text"/>, seen as typed characters on the next frame.</summary>
    public void TypeText(string text) => pending = pending with { TextTyped = pending.TextTyped + text };

    public void Dispose()
    {
        if (World.IsBoundToThread)
        {
            World.BindToThread(null);
        }

        if (World.Current == World)
        {
            World.Current = null;
        }
    }
}
