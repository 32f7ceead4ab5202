/*
 * Checks that a panel's anchors are set from the screen's safe area, as fractions of the screen
 * size. PanelOn builds a screen with a given area, runs one step and returns the panel's
 * rectangle. The last test keeps its host alive instead, because it changes the area after the
 * first step.
 */
using Huewright.Engine;

public sealed class PinToSafeAreaTests
{
    private static UiRect PanelOn(int width, int height, Rect? safeArea)
    {
        // The host is disposed on return, so callers only read the anchors left on the rectangle.
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, SafeArea = safeArea });
        UiRect rect = NewPanel(host);
        host.Step();
        return rect;
    }

    private static UiRect NewPanel(HeadlessHost host)
    {
        SceneObject panel = host.World.CreateObject("Panel");
        UiRect rect = panel.AddComponent<UiRect>();
        panel.AddComponent<PinToSafeArea>();
        return rect;
    }

    [Fact]
    public void TheWholeScreenStretchesThePanelOverIt()
    {
        UiRect rect = PanelOn(540, 960, safeArea: null);

        Assert.Equal(new Vec2(0f, 0f), rect.AnchorMin);
        Assert.Equal(new Vec2(1f, 1f), rect.AnchorMax);
    }

    [Fact]
    public void ATopInsetLowersTheTopAnchor()
    {
        UiRect rect = PanelOn(1080, 2340, new Rect(0f, 0f, 1080f, 2240f));

        Assert.Equal(new Vec2(0f, 0f), rect.AnchorMin);
        // Only the top is cut: 2240 of 2340 pixels remain, and the anchor is that fraction.
        Assert.Equal(new Vec2(1f, 2240f / 2340f), rect.AnchorMax);
    }

    [Fact]
    public void InsetsOnEverySideMoveBothCorners()
    {
        UiRect rect = PanelOn(1000, 2000, new Rect(50f, 100f, 900f, 1700f));

        // The lower corner is 50 / 1000 and 100 / 2000. The upper one is position plus size: (50 +
        // 900) / 1000 = 0.95 and (100 + 1700) / 2000 = 0.9.
        Assert.Equal(new Vec2(0.05f, 0.05f), rect.AnchorMin);
        Assert.Equal(new Vec2(0.95f, 0.9f), rect.AnchorMax);
    }

    [Fact]
    public void AnEmptySafeAreaAtTheOriginIsNotApplied()
    {
        UiRect rect = PanelOn(540, 960, new Rect(0f, 0f, 0f, 0f));

        // The anchors stay at the centre rather than both collapsing to zero, which would leave
        // the panel without any extent from its anchors.
        Assert.Equal(new Vec2(0.5f, 0.5f), rect.AnchorMin);
        Assert.Equal(new Vec2(0.5f, 0.5f), rect.AnchorMax);
    }

    [Fact]
    public void ALaterChangeOfTheSafeAreaIsNotFollowed()
    {
        using var host = new HeadlessHost();
        UiRect rect = NewPanel(host);
        host.Step();

        host.World.Screen.SafeArea = new Rect(0f, 0f, 540f, 900f);
        host.StepFor(0.5);

        // The area is applied once, so the top anchor keeps its value from the first step.
        Assert.Equal(new Vec2(1f, 1f), rect.AnchorMax);
    }
}
