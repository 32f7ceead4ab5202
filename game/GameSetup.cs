using Huewright.Engine;

/// <summary>Registers the game's scenes and resource templates with a world.</summary>
public static class GameSetup
{
    public static void Register(World world) => Register(world, GameContent.DefaultRoot);

    /// <summary>As <see cref="Register(World)"/>, with the content read from <paramref name="contentRoot"/>.</summary>
    public static void Register(World world, string contentRoot)
    {
        BottleSetTemplate.RegisterAll(world, contentRoot);
        GameScene.Register(world, GameContent.Load(contentRoot, world.Log));
        world.Scenes.Register(SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(LoaderScene.Name, LoaderScene.Build);
        world.Scenes.Register(ColorMixPocScene.Name, ColorMixPocScene.Build);
        world.Resources.Register(LevelCompletedTemplate.Create());
        world.Resources.Register(PauseMenuTemplate.Create());
    }
}
