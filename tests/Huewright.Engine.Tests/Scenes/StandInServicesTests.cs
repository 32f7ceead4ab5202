using Huewright.Engine;

namespace Huewright.Engine.Tests.Scenes;

public class StandInServicesTests
{
    [Fact]
    public void A_scenes_stand_ins_take_its_writes_and_the_real_services_return_with_the_next_scene()
    {
        var preferences = new MemoryPreferenceStore();
        var analytics = new RecordingAnalytics();
        using var host = new HeadlessHost(new HeadlessOptions { Services = new WorldServices { Preferences = preferences, Analytics = analytics } });
        var standIn = new MemoryPreferenceStore();
        host.World.Scenes.Register("Trial", scene => scene.UseStandInServices(standIn, new RecordingAnalytics()));
        host.World.Scenes.Register("Next", _ => { });

        host.LoadScene("Trial");
        // The write goes through host.World.Preferences, looked up after the load, so it reaches
        // whichever store the current scene has put in place.
        host.World.Preferences.SetInt("Level", 5);
        host.World.Analytics.ProgressionEvent(ProgressionStatus.Start, "0-5");
        host.LoadScene("Next");

        Assert.False(preferences.HasKey("Level"));
        Assert.Empty(analytics.Events);
        Assert.Equal(5, standIn.GetInt("Level", 0));
        Assert.Same(preferences, host.World.Preferences);
        Assert.Same(analytics, host.World.Analytics);
    }
}
