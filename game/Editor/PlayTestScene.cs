using Huewright.Engine;

/// <summary>
/// The editor's play test: the game scene over the draft, with stand-in preferences and analytics so neither saved
/// progress nor the event log hears of it. F5 or the Edit button goes back to the editor; retry and continue play the
/// draft again.
/// </summary>
public static class PlayTestScene
{
    public const string Name = "EditorPlayTest";

    // Past the first two levels, whose tutorial and hint belong to those levels only.
    private const int GlobalLevel = 3;

    public static void Build(Scene scene, EditorSession session)
    {
        var progress = new MemoryPreferenceStore();
        progress.SetInt("Level", 1);
        progress.SetInt("GlobalLevel", GlobalLevel);
        progress.SetInt("Lap", 0);
        scene.UseStandInServices(progress, new RecordingAnalytics());

        LevelScriptable level = session.Draft.ToLevel();
        GameContent content = session.Content;
        GameScene.Build(scene, new GameContent
        {
            Root = content.Root,
            // Entry 0 is never played; the stored level 1 is the draft, and so is every replay.
            Levels = [level, level],
            Settings = content.Settings,
            ResolutionData = content.ResolutionData,
            Sounds = content.Sounds,
        });

        SceneObject canvas = scene.Find("Canvas")!;
        UiRect rect = scene.CreateObject("EditButton", canvas.Transform).AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = Vec2.Zero;
        rect.AnchoredPosition = new Vec2(86f, 46f);
        rect.SizeDelta = new Vec2(148f, 56f);
        UiObjects.Image(rect, "button", UiObjects.Rgb(160, 150, 190));
        UiRect caption = UiObjects.Stretched(scene, "Label", rect.Transform);
        caption.AnchoredPosition = new Vec2(0f, 3f);
        UiObjects.Text(caption, "Edit  F5", 24f, ColorF.White);

        PlayTestExit exit = scene.CreateObject("PlayTest").AddComponent<PlayTestExit>();
        rect.Owner.AddComponent<UiButton>().OnClick = exit.BackToEditor;
    }
}
