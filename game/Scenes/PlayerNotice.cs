using Huewright.Engine;

/// <summary>
/// A strip at the bottom of the screen with the host's notice for the player (progress that cannot be saved), shown
/// by the first screen that opens after start-up for a few seconds. Clicks pass through it to the screen.
/// </summary>
public sealed class PlayerNotice : Script
{
    public const float ShownSeconds = 8f;

    public UiText message = null!;
    public SceneObject strip = null!;

    private float shownAt;

    /// <summary>Builds the strip, hidden unless the world has a notice to give.</summary>
    public static PlayerNotice Create(Scene scene)
    {
        // The script stays on an object of its own, since a hidden object's scripts do not run.
        PlayerNotice notice = scene.CreateObject("PlayerNotice").AddComponent<PlayerNotice>();
        UiRect strip = UiObjects.Anchored(scene, "NoticeStrip", null, new Vec2(0.5f, 0f), new Vec2(0f, 86f), new Vec2(500f, 132f));
        UiObjects.Image(strip, null, new ColorF(0.16f, 0.14f, 0.24f, 0.88f));
        UiRect text = UiObjects.Stretched(scene, "Message", strip.Transform);
        notice.message = UiObjects.Text(text, "", 24f, ColorF.White);
        notice.strip = strip.Owner;
        strip.Owner.Hide();
        return notice;
    }

    protected override void OnStart()
    {
        if (World.TakeNotice() is not { } text)
        {
            return;
        }

        message.Text = text;
        strip.Show();
        shownAt = World.Time;
    }

    protected override void OnUpdate()
    {
        if (strip.IsShown && World.Time - shownAt >= ShownSeconds)
        {
            strip.Hide();
        }
    }
}
