using Huewright.Desktop.Audio;
using Huewright.Desktop.Content;
using Huewright.Desktop.Services;
using Huewright.Desktop.Window;
using Huewright.Engine;

namespace Huewright.Desktop;

/// <summary>Runs the game in a desktop window with the real services: saves, log and analytics in the data folder, sound, gamepad rumble.</summary>
public sealed class DesktopHost
{
    /// <summary>Whether standard error also shows the game's running commentary, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>A local date to show instead of the machine's (tests and screenshots of a given day's puzzle); null for the machine's own.</summary>
    public DateOnly? Today { get; init; }

    /// <summary>
    /// Opens the window and runs until it is closed. <paramref name="setUp"/> adds the game's scenes and
    /// resources to the world and names the scene to load first; it runs on a thread of its own while the window opens,
    /// and the first frame waits for it.
    /// Content is read from the <c>content</c> folder beside the program. While another game runs on the same data
    /// folder it says so on standard error and returns at once, with exit code 1.
    /// </summary>
    public void Run(Func<World, string> setUp)
    {
        ArgumentNullException.ThrowIfNull(setUp);
        string content = ContentFolder.OfProgram;
        string dataFolder = DataFolder.Resolve();
        // A folder that cannot be made (a file in its place, a parent the player may not write) costs the saves, not the game.
        bool saving = DataFolder.TryMake(dataFolder, out string? why);
        using DataFolderLock? folderLock = saving ? DataFolderLock.TryTake(dataFolder) : null;
        if (saving && folderLock is null)
        {
            // Two games on one folder would set each other's progress back.
            Console.Error.WriteLine($"Huewright is already running with the data folder {dataFolder}; only one game can use it at a time.");
            Environment.ExitCode = 1;
            return;
        }

        WorldServices services = saving
            ? WorldServices.FileBacked(dataFolder, () => DateTimeOffset.UtcNow, Verbose)
            : WorldServices.Unsaved(dataFolder, why, Verbose);
        DebugLog log = services.Log!;
        IAudioBackend audio = DesktopAudio.Create(Path.Combine(content, "sounds"), log);

        World? world = null;
        var haptics = new GamepadHaptics(() => world?.TimeExact ?? 0);
        var window = new DesktopAppWindow();
        world = new World(services with { Audio = audio, Haptics = haptics, AppWindow = window, Clipboard = new SdlClipboard(), Calendar = Today is DateOnly today ? new FixedCalendar(today) : new LocalCalendar(), Background = new ThreadPoolWork() });
        World.Current = world;
        try
        {
            // The game's content is read and its scenes registered while SDL opens the window and the graphics
            // device comes up; nothing else touches the world until the game waits for them.
            Task<string> registering = Task.Run(() => setUp(world));
            using var game = new HuewrightGame(world, () => registering.GetAwaiter().GetResult(), content, haptics, window)
            {
                ScreenshotFolder = saving ? Path.Combine(dataFolder, "screenshots") : null,
                WindowMemory = saving ? WindowMemory.InFolder(dataFolder, log) : null,
                QuietWhenIdle = true,
            };
            using var signals = new ShutdownSignals(game.RequestClose);
            game.Run();
        }
        finally
        {
            World.Current = null;
            (audio as IDisposable)?.Dispose();
        }
    }
}
