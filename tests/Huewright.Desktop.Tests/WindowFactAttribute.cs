namespace Huewright.Desktop.Tests;

/// <summary>A test that opens the real window; skipped, saying why, where no display (or input tool) can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private bool _needsXdotool;

    public WindowFactAttribute()
    {
        if (WindowFixture.MissingDisplay is { } reason)
        {
            Skip = reason;
        }
    }

    /// <summary>The test sends real X input with xdotool.</summary>
    public bool NeedsXdotool
    {
        get => _needsXdotool;
        set
        {
            _needsXdotool = value;
            if (value && Skip is null && !OnPath("xdotool"))
            {
                Skip = "xdotool is not installed: the input tests send real X events with it.";
            }
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));
}
