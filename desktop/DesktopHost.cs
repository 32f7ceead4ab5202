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
    /// Content is read from the <c>content</c> folder beside the program.
    /// </summary>
    public void Run(Func<World, string> setUp)
    {
        ArgumentNullException.ThrowIfNull(setUp);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var dataFolder = DataFolder.Resolve();
        var services = WorldServices.FileBacked(dataFolder, () => DateTimeOffset.UtcNow, Verbose);
        var log = services.Log!;
        var audio = DesktopAudio.Create(Path.Combine(content, "sounds"), log);

        World? world = null;
        var haptics = new GamepadHaptics(() => world?.TimeExact ?? 0);
        world = new World(services with { Audio = audio, Haptics = haptics });
        World.Current = world;
        try
        {
            string firstScene = setUp(world);
            using var game = new HuewrightGame(world, firstScene, content, haptics,
                WindowMemory.InFolder(dataFolder, log), Path.Combine(dataFolder, "screenshots"));
            game.Run();
        }
        finally
        {
            World.Current = null;
            (audio as IDisposable)?.Dispose();
        }
    }
}
