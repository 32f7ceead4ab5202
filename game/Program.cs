using Huewright.Desktop;
using Huewright.Engine;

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

// "--content-folder game/content": the level editor saves into that content folder's levels/ and levels.json, for a
// designer adding to the shipped list. Otherwise it saves the player's own levels in the data folder.
int contentAt = Array.IndexOf(args, "--content-folder");
string? designerContent = contentAt >= 0 && contentAt + 1 < args.Length ? Path.GetFullPath(args[contentAt + 1]) : null;
if (contentAt >= 0 && (designerContent == null || !File.Exists(Path.Combine(designerContent, LevelList.FileName))))
{
    Console.Error.WriteLine("--content-folder needs a content folder with a " + LevelList.FileName + ", such as --content-folder game/content");
    return 2;
}

new DesktopHost { Verbose = args.Contains("--verbose"), Today = today }.Run(world =>
{
    string ownLevels = Path.Combine(DataFolder.Resolve(), OwnLevels.FolderName);
    GameSetup.Register(world, GameContent.DefaultRoot, ownLevels, designerContent);
    return StartScene.FromArgs(args, SplashScene.Name, world.Scenes.Contains);
});
return Environment.ExitCode;
