/// <summary>A test that runs the game in a real window; skipped, saying why, where no X display can be had.</summary>
public sealed class RealWindowFactAttribute : FactAttribute
{
    public RealWindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No X display (DISPLAY is not set): the real-window test needs one, for example Xvfb.";
        }
        else if (!OperatingSystem.IsLinux())
        {
            Skip = "The real-window test drives X11 input with xdotool, so it runs on Linux only.";
        }
    }
}
