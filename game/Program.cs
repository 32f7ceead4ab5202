using Huewright.Desktop;

if (args.Contains("--version"))
{
    Console.WriteLine(GameVersion.Line);
    return;
}

new DesktopHost { Verbose = args.Contains("--verbose") }.Run(world =>
{
    GameSetup.Register(world, GameContent.DefaultRoot, EditorSaveFolder.For(GameContent.DefaultRoot));
    return StartScene.FromArgs(args, SplashScene.Name, world.Scenes.Contains);
});
