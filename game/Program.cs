using Huewright.Desktop;

if (args.Contains("--version"))
{
    Console.WriteLine(GameVersion.Line);
    return 0;
}

// "--date 2026-12-25" plays as if the local date were that day: a given day's daily puzzle, for tests and screenshots.
int dateAt = Array.IndexOf(args, "--date");
DateOnly? today = dateAt >= 0 && dateAt + 1 < args.Length ? DailyPlay.Date(args[dateAt + 1]) : null;
if (dateAt >= 0 && today == null)
{
    Console.Error.WriteLine("--date needs a date such as 2026-12-25");
    return 2;
}

new DesktopHost { Verbose = args.Contains("--verbose"), Today = today }.Run(world =>
{
    GameSetup.Register(world, GameContent.DefaultRoot, EditorSaveFolder.For(GameContent.DefaultRoot));
    return StartScene.FromArgs(args, SplashScene.Name, world.Scenes.Contains);
});
return Environment.ExitCode;
