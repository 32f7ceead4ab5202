using Huewright.Engine;

/// <summary>Registers the game's scenes and resource templates with a world.</summary>
public static class GameSetup
{
    /// <summary>The game as it ships, its level editor saving nowhere; the program itself names where the editor saves.</summary>
    public static void Register(World world) => Register(world, GameContent.DefaultRoot);

    /// <summary>
    /// As <see cref="Register(World)"/>, with the content read from <paramref name="contentRoot"/>. The player's own
    /// levels live in <paramref name="ownLevelsFolder"/>, where the level editor saves them; without one there are
    /// none and the editor saves nothing, so a test or a soak whose random clicks reach the editor never writes
    /// levels. With <paramref name="designerContent"/> the editor saves into that content folder's list instead.
    /// </summary>
    public static void Register(World world, string contentRoot, string? ownLevelsFolder = null, string? designerContent = null)
    {
        BottleSetTemplate.RegisterAll(world, contentRoot);
        var content = GameContent.Load(contentRoot, world.Log);
        var own = new OwnLevels(ownLevelsFolder);
        GameScene.Register(world, content, own);
        LevelMapScene.Register(world, content, own);
        EditorSession session = designerContent != null
            ? new EditorSession(content, designerContent, EditorSession.ReadBottleSets(contentRoot)) { ShippedTier = true }
            : new EditorSession(content, ownLevelsFolder, EditorSession.ReadBottleSets(contentRoot)) { Own = own };
        EditorScene.Register(world, session);
        world.Scenes.Register(SplashScene.Name, SplashScene.Build);
        world.Scenes.Register(LoaderScene.Name, LoaderScene.Build);
        world.Scenes.Register(ColorMixPocScene.Name, ColorMixPocScene.Build);
        world.Resources.Register(LevelCompletedTemplate.Create(new ParCache()));
        world.Resources.Register(PauseMenuTemplate.Create());
        world.Resources.Register(DailyCompletedTemplate.Create());
    }
}
