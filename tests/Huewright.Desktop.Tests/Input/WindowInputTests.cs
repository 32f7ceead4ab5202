using System.Diagnostics;
using Huewright.Engine;

namespace Huewright.Desktop.Tests.Input;

// Real X input through xdotool: the events queue up while no frame runs, as a quick click does between two frames.
[Collection(WindowCollection.Name)]
public class WindowInputTests(WindowFixture window)
{
    private sealed class Probe : Script
    {
        public List<string> Pointer { get; } = [];

        public List<string> Keys { get; } = [];

        public string Typed { get; private set; } = "";

        protected override void OnUpdate()
        {
            Pointer p = World.Pointer;
            if (p.WasPressedThisFrame || p.WasReleasedThisFrame)
            {
                Pointer.Add($"pressed={p.WasPressedThisFrame} released={p.WasReleasedThisFrame} down={p.IsDown} at {p.Position}");
            }

            if (World.Keyboard.WasPressedThisFrame(Key.R))
            {
                Keys.Add($"R pressed, down={World.Keyboard.IsDown(Key.R)}");
            }

            Typed += World.Keyboard.TextTyped;
        }
    }

    private Probe ShowProbe()
    {
        Probe? probe = null;
        window.Show(scene => probe = scene.CreateObject("Probe").AddComponent<Probe>());
        // This process's own window: other test runs may show windows of the same title on the display at once.
        string windowId = Xdotool($"search --pid {Environment.ProcessId} --name ^Huewright$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        // Stepping frames one by one never runs the game loop's start, which is what shows the window.
        Xdotool($"windowmap --sync {windowId}");
        // Keys go to the focused window, which another window may have taken.
        Xdotool($"windowfocus --sync {windowId}");
        Xdotool($"mousemove --window {windowId} 100 200");
        window.RunFrames(3);
        return probe!;
    }

    private void RunFramesUntil(Func<bool> seen)
    {
        for (int frame = 0; frame < 120 && !seen(); frame++)
        {
            window.RunFrames(1);
        }
    }

    [WindowFact(NeedsXdotool = true)]
    public void A_click_between_two_frames_reaches_the_world_as_a_press_and_a_release_in_one_frame()
    {
        Probe probe = ShowProbe();

        Xdotool("click 1");
        RunFramesUntil(() => probe.Pointer.Count > 0);

        // Window pixel (100, 200) from the top is (100, 760) from the bottom of the 960-pixel screen.
        Assert.Equal(["pressed=True released=True down=False at (100.00, 760.00)"], probe.Pointer);
    }

    [WindowFact(NeedsXdotool = true)]
    public void A_key_tapped_between_two_frames_is_seen_as_pressed()
    {
        Probe probe = ShowProbe();

        Xdotool("key r");
        RunFramesUntil(() => probe.Keys.Count > 0);

        Assert.Equal(["R pressed, down=False"], probe.Keys);
    }

    [WindowFact(NeedsXdotool = true)]
    public void Typed_characters_reach_the_world_as_the_layout_makes_them()
    {
        Probe probe = ShowProbe();

        Xdotool("type --delay 20 a1F#");
        RunFramesUntil(() => probe.Typed.Length >= 4);

        Assert.Equal("a1F#", probe.Typed);
    }

    private static string Xdotool(string arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments} failed with exit code {process.ExitCode}");
        return output;
    }
}
