using Huewright.Desktop;

new DesktopHost { Verbose = args.Contains("--verbose") }.Run(world =>
{
    GameSetup.Register(world);
    return StartScene.FromArgs(args, SplashScene.Name, world.Scenes.Contains);
});
