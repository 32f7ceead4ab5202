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

    public IClipboard? Clipboard { get; init; }

    /// <summary>The local date; without one the world's stand-in shows 1 January 2027.</summary>
    public ICalendar? Calendar { get; init; }

    /// <summary>
    /// The desktop's file-backed services in <paramref name="dataFolder"/> (created if missing): the log on standard
    /// error and in huewright.log, preferences in prefs.json, analytics in analytics.jsonl. Standard error shows
    /// only warnings and errors unless <paramref name="verbose"/>; the file gets every line.
    /// </summary>
    public static WorldServices FileBacked(string dataFolder, Func<DateTimeOffset>? clock = null, bool verbose = false)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        Directory.CreateDirectory(dataFolder);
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
}
