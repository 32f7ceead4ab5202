/*
 * Checks the headless host that other engine tests build on: replayed input, bounded stepping, the
 * services passed in and the current world, along with seeded random numbers. Input queued between
 * steps is seen by scripts in the next step. Two small scripts, PointerLog and Probe, record what
 * a script sees from inside a frame, and the tests compare those records afterwards.
 */
using Huewright.Engine;

namespace Huewright.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    /// <summary>
    /// Writes one line per update, so the list shows both the input state and how many frames ran.
    /// </summary>
    private sealed class PointerLog : Script
    {
        public List<string> Frames { get; } = [];

        protected override void OnUpdate()
        {
            Pointer p = World.Pointer;
            string keys = World.Keyboard.WasPressedThisFrame(Key.R) ? " R" : "";
            Frames.Add($"{(p.WasPressedThisFrame ? "pressed " : "")}{(p.WasReleasedThisFrame ? "released " : "")}{(p.IsDown ? "down" : "up")} {p.Position}{keys}");
        }
    }

    private sealed class Probe : Script
    {
        public Action<World?>? Seen { get; set; }

        protected override void OnUpdate() => Seen?.Invoke(World.Current);
    }

    [Fact]
    public void Replayed_input_shows_in_the_next_frame_and_a_quick_tap_reports_press_and_release_together()
    {
        using HeadlessHost host = new();
        PointerLog log = host.World.CreateObject("log").AddComponent<PointerLog>();
        // Runs the start frame first and drops its line, so the list begins with the first
        // replayed input.
        host.Step();
        log.Frames.Clear();

        host.PointerDown(new Vec2(100f, 200f));
        host.Step();
        host.PointerMove(new Vec2(100f, 400f));
        host.Step();
        host.PointerUp();
        host.Step();
        // Press and release both fall before one step, so a script sees both flags in that frame
        // while the pointer already reads as up. The step after it shows that the flags last a
        // single frame.
        host.PointerDown(new Vec2(5f, 6f));
        host.PointerUp();
        host.KeyDown(Key.R);
        host.KeyUp(Key.R);
        host.Step();
        host.Step();

        Assert.Equal(
            [
                "pressed down (100.00, 200.00)",
                "down (100.00, 400.00)",
                "released up (100.00, 400.00)",
                "pressed released up (5.00, 6.00) R",
                "up (5.00, 6.00)",
            ],
            log.Frames);
    }

    [Fact]
    public void StepUntil_is_bounded_in_frames_and_fails_with_its_reason()
    {
        using HeadlessHost host = new();

        // The condition is tested before any frame runs, so a limit of 0 succeeds when it already
        // holds.
        Assert.Equal(0, host.StepUntil(() => true, 0, "already true"));
        // 30 frames of 1/60 s make half a second; the small tolerance keeps rounding in the summed
        // time from costing a 31st frame.
        Assert.Equal(30, host.StepUntil(() => host.World.Time >= 0.5f - 1e-6f, 100, "half a second"));
        TimeoutException error = Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, 10, "the bottle to land"));
        // The failed wait ran its full 10 frames on top of the earlier 30.
        Assert.Equal(40, host.World.FrameCount);
        Assert.Contains("the bottle to land", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_host_is_the_current_world_until_disposed_and_takes_the_services_it_is_given()
    {
        MemoryPreferenceStore store = new();
        // Disposed by hand rather than with using, because the test looks at World.Current
        // afterwards.
        HeadlessHost host = new(new HeadlessOptions
        {
            ScreenWidth = 1080,
            ScreenHeight = 2340,
            SafeArea = new Rect(0f, 0f, 1080f, 2240f),
            Platform = RuntimePlatform.IOS,
            Services = new WorldServices { Preferences = store },
        });

        Assert.Same(host.World, World.Current);
        // Starts as null, so the check after the step also fails if the probe never ran.
        World? seenInFrame = null;
        host.World.CreateObject("probe").AddComponent<Probe>().Seen = w => seenInFrame = w;
        host.Step();
        Assert.Same(host.World, seenInFrame);
        Assert.Same(store, host.World.Preferences);
        Assert.Equal(RuntimePlatform.IOS, host.World.Platform);
        Assert.Equal((1080, 2340), (host.World.Screen.Width, host.World.Screen.Height));
        Assert.Equal(new Rect(0f, 0f, 1080f, 2240f), host.World.Screen.SafeArea);
        host.Dispose();
        Assert.NotSame(host.World, World.Current);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_and_both_ends_stay_inside()
    {
        // Both sources must be drawn from in step: an extra draw from one would shift its sequence
        // against the other.
        RandomSource a = new(7), b = new(7);
        for (int i = 0; i < 1000; i++)
        {
            float value = a.Range(-1f, 2f);
            Assert.Equal(value, b.Range(-1f, 2f));
            Assert.InRange(value, -1f, 2f);
        }

        // An empty range is allowed and gives its single value.
        Assert.Equal(3f, a.Range(3f, 3f));
    }
}
