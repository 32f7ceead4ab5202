using Huewright.Engine;

namespace Huewright.Benchmarks.Soak;

/// <summary>
/// Plays the shipped game headless with seeded random input (presses, releases, flicks, moves, taps and swipes on
/// bottles, every key, window resizes) and checks after every frame what must always hold: at most one check, never a check without
/// a bottle or beside a pour, a board never locked without a check, water that only moves by pours (and back by
/// undos) and never appears or vanishes, and no failure in the log. Every few seconds of play it moves on to the next level, the first two with their tutorial now and then, so
/// a long run covers every level.
/// </summary>
public sealed class RandomInputSoak : IDisposable
{
    /// <summary>Forty seconds of play on one level before the soak moves on.</summary>
    private const int FramesPerLevel = 2400;

    /// <summary>Two seconds: far longer than any flight to or from the check point.</summary>
    private const int FramesLockedAtMost = 120;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random random;
    private readonly HeadlessHost host;
    private readonly int levelCount;
    private readonly string content;
    private readonly List<SequenceHandle> checksSeen = [];
    private SequenceHandle? lastRoutine;
    private GameManager? manager;
    private int boardWater = -1;
    private int[] lastLevels = [];
    private int logCursor;
    private int nextLevel = 1;
    private int checks;
    private int pours;
    private int boards;
    private bool wasFilling;
    private int lockedFrames;
    private int lastPoursRecorded;

    public RandomInputSoak(int seed)
    {
        random = new Random(seed);
        GameManager.instance = null;
        SoundManager.instance = null;
        host = new HeadlessHost(new HeadlessOptions { RandomSeed = seed });
        // A copy outside the checkout: random clicks reach the level editor, whose saves must not land in the source.
        content = Directory.CreateTempSubdirectory("huewright-soak-").FullName;
        CopyFolder(GameContent.DefaultRoot, content);
        GameSetup.Register(host.World, content);
        levelCount = LevelList.Load(content, new DebugLog()).Count;
        StartNextLevel();
    }

    public long Frames { get; private set; }

    /// <summary>Checks started, pours started and boards built so far: evidence that the input reached the game.</summary>
    public (int Checks, int Pours, int Boards) Counts => (checks, pours, boards);

    /// <summary>Steps <paramref name="frames"/> frames of random play.</summary>
    /// <exception cref="SoakFailure">A rule broke; the message names the frame and the state.</exception>
    public void Run(long frames)
    {
        for (long i = 0; i < frames; i++)
        {
            if (Frames % FramesPerLevel == FramesPerLevel - 1)
            {
                StartNextLevel();
            }

            Act();
            host.Step();
            Frames++;
            Check();
        }
    }

    public void Dispose()
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        host.Dispose();
        Directory.Delete(content, recursive: true);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }

    private void StartNextLevel()
    {
        // The tutorial levels come round now and then; most boards are played past them.
        int globalLevel = random.Next(4) switch { 0 => 1, 1 => 2, _ => 3 + nextLevel };
        host.World.Preferences.SetMany(("Level", nextLevel), ("GlobalLevel", globalLevel), ("Lap", 0));
        nextLevel = nextLevel + 1 < levelCount ? nextLevel + 1 : 1;
        host.World.Paused = false;
        host.LoadScene(GameScene.Name);
    }

    private void Act()
    {
        // Now and then the window changes shape, from a narrow phone to a wide desktop window.
        if (random.Next(3000) == 0)
        {
            host.World.Screen.Resize(200 + random.Next(1800), 200 + random.Next(1400));
        }

        int roll = random.Next(100);
        if (roll < 70)
        {
            return;
        }

        Vec2 point = RandomPoint();
        switch (roll)
        {
            case < 76:
                host.PointerDown(point);
                break;
            case < 80:
                host.PointerUp();
                break;
            case < 86:
                // A quick tap: pressed and released between two frames.
                host.PointerDown(point);
                host.PointerUp();
                break;
            case < 88:
                // A flick: let go here, the pointer already elsewhere.
                host.PointerUp(at: point);
                host.PointerMove(RandomPoint());
                break;
            case < 91:
                host.PointerMove(point);
                break;
            case < 95:
                // A swipe up between two frames: pressed here, let go higher up.
                host.PointerDown(point);
                host.PointerUp(at: point + new Vec2(random.NextSingle() * 40f - 20f, 100f + random.NextSingle() * 200f));
                break;
            default:
                host.KeyDown(Keys[random.Next(Keys.Length)]);
                break;
        }

        // Keys come up again soon after they went down.
        if (random.Next(4) == 0)
        {
            host.KeyUp(Keys[random.Next(Keys.Length)]);
        }
    }

    /// <summary>Half the time on a bottle where it stands now, otherwise anywhere (buttons, panels, background).</summary>
    private Vec2 RandomPoint()
    {
        List<MBottle>? bottles = GameManager.instance?.levelManager.listOfBottles;
        Screen screen = host.World.Screen;
        if (bottles is { Count: > 0 } && random.Next(2) == 0 && host.World.MainCamera is Camera2D camera)
        {
            Vec3 at = camera.WorldToScreenPoint(bottles[random.Next(bottles.Count)].Transform.Position);
            return new Vec2(at.x + random.NextSingle() * 20f - 10f, at.y + random.NextSingle() * 40f - 20f);
        }
        return new Vec2(random.NextSingle() * screen.Width, random.NextSingle() * screen.Height);
    }

    private void Check()
    {
        IReadOnlyList<string> log = host.LogLines;
        for (; logCursor < log.Count; logCursor++)
        {
            if (log[logCursor].Contains(" failed: ", StringComparison.Ordinal) || log[logCursor].Contains("Exception", StringComparison.Ordinal))
            {
                Fail("the log shows a failure: " + log[logCursor]);
            }
        }

        // Other scenes (the level map) have no board; the last game manager stays behind, frozen, until the next.
        GameManager? current = GameManager.instance;
        if (current == null || current.Owner.IsDestroyed)
        {
            return;
        }

        if (current != manager)
        {
            manager = current;
            checksSeen.Clear();
            lastRoutine = null;
            lockedFrames = 0;
            lastPoursRecorded = 0;
            boardWater = -1;
        }

        SequenceHandle? routine = current.SwipeUpRoutine;
        // The game keeps a stopped check's handle, so only a new handle is a new check.
        if (routine != null && routine != lastRoutine)
        {
            lastRoutine = routine;
            checks++;
            if (routine.IsRunning)
            {
                checksSeen.Add(routine);
            }
        }
        if (current.isFilling && !wasFilling)
        {
            pours++;
        }

        wasFilling = current.isFilling;
        checksSeen.RemoveAll(handle => !handle.IsRunning);
        if (checksSeen.Count > 1)
        {
            Fail("two checks run at once");
        }

        bool checking = routine is { IsRunning: true };
        if (checking && current.lastMatchCheckingBottle == null)
        {
            Fail("a check runs without a bottle");
        }

        if (checking && current.isFilling)
        {
            Fail("a pour and a check run together");
        }

        // The check flag without a check, a bottle under it or the match effect locks the board, unless a bottle is
        // just flying to or from the check point.
        bool locked = current.isCheckingMatch && !checking && current.lastMatchCheckingBottle == null && !current.effectMatched.IsShown;
        lockedFrames = locked && !host.World.Paused ? lockedFrames + 1 : locked ? lockedFrames : 0;
        if (lockedFrames > FramesLockedAtMost)
        {
            Fail("the board has taken no input for two seconds with no check running");
        }

        CheckWater(current.levelManager.listOfBottles, current.pourHistory?.Count ?? 0);
    }

    /// <summary>Water moves by pours, and back by an undo (which takes one pour off the history).</summary>
    private void CheckWater(List<MBottle> bottles, int poursRecorded)
    {
        bool undone = poursRecorded < lastPoursRecorded;
        lastPoursRecorded = poursRecorded;
        if (bottles.Count == 0)
        {
            return;
        }

        int[] levels = bottles.Select(bottle => (int)bottle.waterLevel).ToArray();
        int water = levels.Sum(level => 2 - level);
        if (boardWater < 0 || levels.Length != lastLevels.Length)
        {
            boards++;
            boardWater = water;
            lastLevels = levels;
            return;
        }

        if (water != boardWater)
        {
            Fail($"the board held {boardWater} steps of water and now holds {water}");
        }

        if (!levels.SequenceEqual(lastLevels) && !undone && !bottles.Any(bottle => bottle.currentFillingTo != null))
        {
            Fail("water moved with no pour or undo");
        }

        lastLevels = levels;
    }

    private void Fail(string what)
    {
        GameManager? current = GameManager.instance;
        string state = current == null
            ? "no game manager"
            : $"level {host.World.Preferences.GetInt("Level")}, filling {current.isFilling}, checking {current.isCheckingMatch}, " +
              $"selected {current.currentClickBottle?.Owner.Name ?? "none"}, under check {current.lastMatchCheckingBottle?.Owner.Name ?? "none"}";
        throw new SoakFailure($"frame {Frames}: {what} ({state})");
    }
}

/// <summary>A rule of play broke during a soak.</summary>
public sealed class SoakFailure : Exception
{
    public SoakFailure()
    {
    }

    public SoakFailure(string message)
        : base(message)
    {
    }

    public SoakFailure(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
