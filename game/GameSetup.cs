using Huewright.Engine;

/// <summary>Registers the game's scenes and resource templates with a world.</summary>
public static class GameSetup
{
    public static void Register(World world) =>
        Register(world, GameContent.DefaultRoot, EditorSaveFolder.For(GameContent.DefaultRoot));

    /// <summary>
    /// As <see cref="Register(World)"/>, with the content read from <paramref name="contentRoot"/>, where the level
    /// editor also saves unless <paramref name="editorSaveRoot"/> names another content folder.
    /// </summary>
    public static void Register(World world, string contentRoot, string? editorSaveRoot = null)
    {
        BottleSetTemplate.RegisterAll(world, contentRoot);
        GameContent content = GameContent.Load(contentRoot, world.Log);
        GameScene.Register(world, content);
        LevelMapScene.Register(world, content);
        EditorScene.Register(world, new EditorSession(content, editorSaveRoot ?? contentRoot, EditorSession.ReadBottleSets(contentRoot)));
        world.Scenes.Register(SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(LoaderScene.Name, LoaderScene.Build);
        world.Scenes.Register(ColorMixPocScene.Name, ColorMixPocScene.Build);
        world.Resources.Register(LevelCompletedTemplate.Create(new ParCache()));
        world.Resources.Register(PauseMenuTemplate.Create());
    }
}
