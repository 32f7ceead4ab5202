namespace Huewright.Desktop.Tests;

/// <summary>A test that opens the real window; skipped, saying why, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowFixture.MissingDisplay is { } reason)
            Skip = reason;
    }
}
