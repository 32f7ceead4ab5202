using Huewright.Desktop;

new DesktopHost().Run(world =>
{
    GameSetup.Register(world);
    return StartScene.FromArgs(args, SplashScene.Name, world.Scenes.Contains);
});
