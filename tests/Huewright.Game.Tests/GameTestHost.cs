using Huewright.Engine;

/// <summary>
/// The game scene in a headless host, with input helpers that act on bottles where they are drawn:
/// <see cref="Tap"/>, <see cref="SwipeUp"/>, <see cref="Pour"/> and <see cref="StepUntilIdle"/>.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    /// <summary>A swipe comfortably beyond the tap threshold of a tenth of the screen height.</summary>
    public const float SwipeLength = 200f;

    private GameTestHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("the game scene has no game manager");

    public LevelManager LevelManager => Manager.levelManager;

    public IReadOnlyList<MBottle> Bottles => LevelManager.listOfBottles;

    public IReadOnlyList<string> LogLines => Host.LogLines;

    /// <summary>
    /// Starts the game scene at stored level <paramref name="level"/> and global level <paramref name="globalLevel"/>
    /// (3 by default, past the tutorial), with the shipped content or the content folder at <paramref name="contentRoot"/>,
    /// and steps <paramref name="settleSeconds"/> (by default until the board stands at rest). The progress is
    /// <paramref name="campaign"/>'s (the water campaign's by default), and that campaign is the one chosen.
    /// </summary>
    public static GameTestHost Start(int level = 1, int globalLevel = 3, string? contentRoot = null, HeadlessOptions? options = null, int? lap = null, double settleSeconds = 0.4, Campaign? campaign = null)
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        var host = new HeadlessHost(options);
        campaign ??= Campaign.Water;
        if (campaign != Campaign.Water)
        {
            Campaign.Choose(host.World, campaign);
        }

        host.World.Preferences.SetInt(campaign.Key("Level"), level);
        host.World.Preferences.SetInt(campaign.Key("GlobalLevel"), globalLevel);
        if (lap is int storedLap)
        {
            host.World.Preferences.SetInt(campaign.Key("Lap"), storedLap);
        }

        GameSetup.Register(host.World, contentRoot ?? GameContent.DefaultRoot);
        host.LoadScene(GameScene.Name);
        var game = new GameTestHost(host);
        // By default past the bottles' start and the re-read of their rest position a quarter second later.
        host.StepFor(settleSeconds);
        return game;
    }

    /// <summary>The index in the shipped level list of the level called <paramref name="name"/>, so tests need not pin the play order.</summary>
    public static int ShippedLevel(string name)
    {
        int index = LevelList.Load(GameContent.DefaultRoot, new DebugLog()).FindIndex(level => level.name == name);
        return index >= 1 ? index : throw new ArgumentException($"no shipped level is called \"{name}\"", nameof(name));
    }

    public void Dispose()
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        Host.Dispose();
    }

    public void Step() => Host.Step();

    public void StepFor(double seconds) => Host.StepFor(seconds);

    public int StepUntil(Func<bool> condition, string because, int maxFrames = 600) => Host.StepUntil(condition, maxFrames, because);

    /// <summary>Where <paramref name="bottle"/>'s centre is on screen, in pixels.</summary>
    public Vec2 ScreenOf(MBottle bottle)
    {
        Vec3 screen = World.MainCamera!.WorldToScreenPoint(bottle.Transform.Position);
        return new Vec2(screen.x, screen.y);
    }

    /// <summary>Press and release on the bottle, in two frames.</summary>
    public void Tap(MBottle bottle) => Host.Tap(ScreenOf(bottle));

    /// <summary>Press and release on the middle of a UI object (a button, a menu row, a tile).</summary>
    public void Click(SceneObject ui) => Host.Tap(ui.GetComponent<UiRect>()!.ScreenRect.Center);

    /// <summary>Press and release on the UI object at <paramref name="path"/> under the root object <paramref name="root"/>.</summary>
    public void Click(string root, string path) =>
        Click(World.ActiveScene.Find(root)?.FindChild(path) ?? throw new InvalidOperationException($"no {root}/{path} to click"));

    /// <summary>Press on the bottle, then release <paramref name="delta"/> pixels away one frame later.</summary>
    public void Swipe(MBottle bottle, Vec2 delta)
    {
        // Whole pixels, so a release exactly at the threshold distance measures exactly that far.
        Vec2 centre = ScreenOf(bottle);
        var start = new Vec2(MathF.Round(centre.x), MathF.Round(centre.y));
        Host.PointerDown(start);
        Host.Step();
        Host.PointerMove(new Vec2(start.x + delta.x, start.y + delta.y));
        Host.PointerUp();
        Host.Step();
    }

    public void SwipeUp(MBottle bottle) => Swipe(bottle, new Vec2(0f, SwipeLength));

    /// <summary>Presses and releases a key (or gamepad button), in two frames.</summary>
    public void Press(Key key)
    {
        Host.KeyDown(key);
        Host.Step();
        Host.KeyUp(key);
        Host.Step();
    }

    public FocusRing Focus => World.ActiveScene.Find("FocusRing")!.GetComponent<FocusRing>()!;

    /// <summary>Moves the focus ring to bottle <paramref name="index"/> with Right presses alone.</summary>
    public void FocusOn(int index)
    {
        for (int presses = 0; Focus.focus != index || !Focus.ring.Owner.IsShown; presses++)
        {
            if (presses > Bottles.Count + 1)
            {
                throw new InvalidOperationException($"Right never reached bottle {index}");
            }

            Press(Key.Right);
        }
    }

    /// <summary>Lifts <paramref name="from"/> and pours it into <paramref name="to"/> by keys alone, then waits until the board is at rest.</summary>
    public void PourByKeys(MBottle from, MBottle to)
    {
        FocusOn(IndexOf(from));
        Press(Key.Enter);
        StepFor(0.5);
        FocusOn(IndexOf(to));
        Press(Key.Enter);
        StepUntilIdle();
    }

    public int IndexOf(MBottle bottle) => LevelManager.listOfBottles.IndexOf(bottle);

    /// <summary>Lifts <paramref name="from"/>, pours it into <paramref name="to"/> and waits until the board is at rest.</summary>
    public void Pour(MBottle from, MBottle to)
    {
        Tap(from);
        StepFor(0.5);
        Tap(to);
        StepUntilIdle();
    }

    /// <summary>
    /// Steps until no pour or check runs and every bottle stands at rest (at most ten seconds), then one frame more
    /// so the bottles' animators show their resting water.
    /// </summary>
    public void StepUntilIdle()
    {
        StepUntil(IsIdle, "the board never came to rest");
        Step();
    }

    public bool IsIdle()
    {
        if (Manager.isFilling || Manager.isCheckingMatch)
        {
            return false;
        }

        foreach (MBottle bottle in Bottles)
        {
            if (bottle.currentFillingTo != null || !IsAt(bottle, bottle.defaultPos))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether the bottle stands at <paramref name="position"/>, give or take float rounding under its scaled set.</summary>
    public static bool IsAt(MBottle bottle, Vec3 position) => Vec3.Distance(bottle.Transform.Position, position) < 1e-4f;

    public static bool IsLifted(MBottle bottle) => IsAt(bottle, bottle.defaultPos + new Vec3(0f, 8f, 0f));

    /// <summary>Steps until the swiped bottle has arrived at the check point and its check has started.</summary>
    public void StepUntilChecking(MBottle bottle) =>
        StepUntil(() => Manager.lastMatchCheckingBottle == bottle, "the bottle never arrived at the check point", 120);
}
