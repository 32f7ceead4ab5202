namespace Huewright.Engine;

/// <summary>The outside services a world talks to; anything left null gets its in-memory stand-in.</summary>
public sealed record WorldServices
{
    public IPreferenceStore? Preferences { get; init; }

    public DebugLog? Log { get; init; }

    public IAnalytics? Analytics { get; init; }

    public ISocialService? Social { get; init; }

    public IHaptics? Haptics { get; init; }

    public IAudioBackend? Audio { get; init; }

    public IAppWindow? AppWindow { get; init; }

    public RandomSource? Random { get; init; }

    public RuntimePlatform? Platform { get; init; }

    /// <summary>Something the player must be told once, on screen, such as progress that cannot be saved; null when all is well.</summary>
    public string? Notice { get; init; }

    /// <summary>What the player reads when the data folder cannot be made.</summary>
    public const string UnsavedNotice = "Your progress cannot be saved:\nthe data folder cannot be made.\nPlaying on without saving.";

    public IClipboard? Clipboard { get; init; }

    /// <summary>Where long computations run; without one they run at once, inside the frame.</summary>
    public IBackgroundWork? Background { get; init; }

    /// <summary>The local date; without one the world's stand-in shows 1 January 2027.</summary>
    public ICalendar? Calendar { get; init; }

    /// <summary>
    /// The desktop's file-backed services in <paramref name="dataFolder"/> (created if missing): the log on standard
    /// error and in huewright.log, preferences in prefs.json, analytics in analytics.jsonl. Standard error shows
    /// only warnings and errors unless <paramref name="verbose"/>; the file gets every line. Where the folder cannot
    /// be made (a file in its place, a parent the player may not write), the game plays on in memory and says so
    /// once, on standard error and through <see cref="Notice"/>.
    /// </summary>
    public static WorldServices FileBacked(string dataFolder, Func<DateTimeOffset>? clock = null, bool verbose = false)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        if (!DataFolder.TryMake(dataFolder, out string? why))
        {
            return Unsaved(dataFolder, why, verbose);
        }

        DebugLog log = new(Console.Error, Path.Combine(dataFolder, "huewright.log")) { EchoDetail = verbose };
        return new WorldServices
        {
            Log = log,
            Preferences = new FilePreferenceStore(Path.Combine(dataFolder, "prefs.json"), log),
            Analytics = new JsonlAnalytics(Path.Combine(dataFolder, "analytics.jsonl"), log, clock),
            Social = new LocalSocialService(log),
            Platform = RuntimePlatforms.Detect(),
            Random = new RandomSource(),
        };
    }

    /// <summary>In-memory services for a game whose data folder cannot be made; standard error and the player hear why, once.</summary>
    public static WorldServices Unsaved(string dataFolder, string? why, bool verbose = false)
    {
        DebugLog console = new(Console.Error, null) { EchoDetail = verbose };
        console.Log($"Progress cannot be saved: the data folder {dataFolder} cannot be made ({why}); playing on without saving");
        return new WorldServices
        {
            Log = console,
            Social = new LocalSocialService(console),
            Platform = RuntimePlatforms.Detect(),
            Random = new RandomSource(),
            Notice = UnsavedNotice,
        };
    }
}
