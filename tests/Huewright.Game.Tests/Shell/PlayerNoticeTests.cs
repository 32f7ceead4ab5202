/*
 * Steps a headless game with an unsaved-progress notice through two scenes, checking that the
 * strip shows on the first, hides after its time and stays hidden on the second.
 */
using Huewright.Engine;

public sealed class PlayerNoticeTests
{
    [Fact]
    public void The_first_screen_shows_the_hosts_notice_for_a_while_and_no_later_screen_shows_it_again()
    {
        // The instance is static and outlives a host, so it is cleared before and after the test.
        GameManager.instance = null;
        using var host = new HeadlessHost(new HeadlessOptions { Services = new WorldServices { Notice = WorldServices.UnsavedNotice } });
        GameSetup.Register(host.World);
        host.LoadScene(GameScene.Name);
        host.StepFor(1.0);
        SceneObject strip = host.World.ActiveScene.Find("NoticeStrip")!;
        Assert.True(strip.IsShown);
        Assert.Equal(WorldServices.UnsavedNotice, strip.FindChild("Message")!.GetComponent<UiText>()!.Text);
        // Play goes on under it: the board is there and takes input.
        Assert.NotEmpty(GameManager.instance!.levelManager.listOfBottles);

        // One second has already run, so this ends past the display time.
        host.StepFor(PlayerNotice.ShownSeconds);
        Assert.False(strip.IsShown);

        host.LoadScene(LevelMapScene.Name);
        host.StepFor(0.2);
        Assert.False(host.World.ActiveScene.Find("NoticeStrip")!.IsShown);
        GameManager.instance = null;
    }
}
