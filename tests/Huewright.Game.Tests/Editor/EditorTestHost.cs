using Huewright.Engine;

/// <summary>The level editor in a headless host over a throw-away content folder, with helpers that click its controls.</summary>
public sealed class EditorTestHost : IDisposable
{
    private EditorTestHost(HeadlessHost host, TestContent content)
    {
        Host = host;
        Content = content;
    }

    public HeadlessHost Host { get; }

    public TestContent Content { get; }

    public World World => Host.World;

    public LevelEditor Editor => Find("LevelEditor").GetComponent<LevelEditor>()!;

    public LevelDraft Draft => Editor.Draft;

    /// <summary>
    /// The editor over content holding entry 0 and the four-bottle test board as level 1, saving into that content's
    /// list as a designer does, or, with <paramref name="ownLevels"/>, the player's own levels into that folder.
    /// </summary>
    /// <param name="background">Where the editor's verdicts are worked out; at once, inside the frame, by default.</param>
    /// <param name="levels">The content's level files, entry 0 first; two four-bottle boards by default.</param>
    public static EditorTestHost Start(IBackgroundWork? background = null, string? ownLevels = null, string[]? levels = null)
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        var content = TestContent.WithLevels(levels ?? [TestContent.FourBottles, TestContent.FourBottles]);
        var host = new HeadlessHost(new HeadlessOptions { Services = new WorldServices { Background = background } });
        GameSetup.Register(host.World, content.Root, ownLevels, ownLevels == null ? content.Root : null);
        host.LoadScene(EditorScene.Name);
        host.StepFor(0.1);
        return new EditorTestHost(host, content);
    }

    public SceneObject Find(string name) => World.ActiveScene.Find(name) ?? throw new InvalidOperationException("no object " + name);

    /// <summary>Clicks the UI control named <paramref name="name"/> at its centre.</summary>
    public void Click(string name)
    {
        Rect r = Find(name).GetComponent<UiRect>()!.ScreenRect;
        Host.Tap(new Vec2(r.x + r.width / 2f, r.y + r.height / 2f));
    }

    public void ClickBottle(int index)
    {
        Vec3 screen = World.MainCamera!.WorldToScreenPoint(Editor.Bottles[index].Transform.Position);
        Host.Tap(new Vec2(screen.x, screen.y));
    }

    /// <summary>Clicks the field, clears it and types <paramref name="text"/>, one frame per step.</summary>
    public void TypeInto(string field, string text)
    {
        Click(field);
        for (int i = 0; i < 12; i++)
        {
            Host.KeyDown(Key.Backspace);
            Host.Step();
            Host.KeyUp(Key.Backspace);
        }
        Host.TypeText(text);
        Host.Step();
    }

    public void Press(Key key)
    {
        Host.KeyDown(key);
        Host.Step();
        Host.KeyUp(key);
        Host.Step();
    }

    public void Dispose()
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        Host.Dispose();
        Content.Dispose();
    }
}
