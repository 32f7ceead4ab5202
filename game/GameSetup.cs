using Huewright.Engine;

/// <summary>Registers the game's scenes and resource templates with a world.</summary>
public static class GameSetup
{
    /// <summary>The game as it ships, its level editor saving nowhere; the program itself names where the editor saves.</summary>
    public static void Register(World world) => Register(world, GameContent.DefaultRoot);

    /// <summary>
    /// As <see cref="Register(World)"/>, with the content read from <paramref name="contentRoot"/>. The level editor
    /// saves into <paramref name="editorSaveRoot"/>; without one it saves nothing, so a test or a soak whose random
    /// clicks reach the editor never writes levels.
    /// </summary>
    public static void Register(World world, string contentRoot, string? editorSaveRoot = null)
    {
        BottleSetTemplate.RegisterAll(world, contentRoot);
        var content = GameContent.Load(contentRoot, world.Log);
        GameScene.Register(world, content);
        LevelMapScene.Register(world, content);
        EditorScene.Register(world, new EditorSession(content, editorSaveRoot, EditorSession.ReadBottleSets(contentRoot)));
        world.Scenes.Register(SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(LoaderScene.Name, LoaderScene.Build);
        world.Scenes.Register(ColorMixPocScene.Name, ColorMixPocScene.Build);
        world.Resources.Register(LevelCompletedTemplate.Create(new ParCache()));
        world.Resources.Register(PauseMenuTemplate.Create());
        world.Resources.Register(DailyCompletedTemplate.Create());
    }
}
