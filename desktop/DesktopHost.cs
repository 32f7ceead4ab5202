using Huewright.Desktop.Audio;
using Huewright.Desktop.Services;
using Huewright.Desktop.Window;
using Huewright.Engine;

namespace Huewright.Desktop;

/// <summary>Runs the game in a desktop window with the real services: saves, log and analytics in the data folder, sound, gamepad rumble.</summary>
public sealed class DesktopHost
{
    /// <summary>Whether standard error also shows the game's running commentary, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>
    /// Opens the window and runs until it is closed. <paramref name="setUp"/> adds the game's scenes and
    /// resources to the world before the first frame and names the scene to load first.
    /// Content is read from the <c>content</c> folder beside the program. While another game runs on the same data
    /// folder it says so on standard error and returns at once, with exit code 1.
    /// </summary>
    public void Run(Func<World, string> setUp)
    {
        ArgumentNullException.ThrowIfNull(setUp);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var dataFolder = DataFolder.Resolve();
        Directory.CreateDirectory(dataFolder);
        using var folderLock = DataFolderLock.TryTake(dataFolder);
        if (folderLock is null)
        {
            // Two games on one folder would set each other's progress back.
            Console.Error.WriteLine($"Huewright is already running with the data folder {dataFolder}; only one game can use it at a time.");
            Environment.ExitCode = 1;
            return;
        }

        var services = WorldServices.FileBacked(dataFolder, () => DateTimeOffset.UtcNow, Verbose);
        var log = services.Log!;
        var audio = DesktopAudio.Create(Path.Combine(content, "sounds"), log);

        World? world = null;
        var haptics = new GamepadHaptics(() => world?.TimeExact ?? 0);
        var window = new DesktopAppWindow();
        world = new World(services with { Audio = audio, Haptics = haptics, AppWindow = window, Clipboard = new SdlClipboard(), Calendar = new LocalCalendar() });
        World.Current = world;
        try
        {
            string firstScene = setUp(world);
            using var game = new HuewrightGame(world, firstScene, content, haptics, window)
            {
                ScreenshotFolder = Path.Combine(dataFolder, "screenshots"),
                WindowMemory = WindowMemory.InFolder(dataFolder, log),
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
