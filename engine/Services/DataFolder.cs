namespace Huewright.Engine;

/// <summary>Where saves, the log and analytics live.</summary>
public static class DataFolder
{
    /// <summary><c>HUEWRIGHT_DATA_DIR</c>, else <c>$XDG_DATA_HOME/huewright</c>, else <c>~/.local/share/huewright</c>.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    internal static string Resolve(Func<string, string?> variable)
    {
        string? own = variable("HUEWRIGHT_DATA_DIR");
        if (!string.IsNullOrEmpty(own))
        {
            return own;
        }

        string? xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg))
        {
            return Path.Combine(xdg, "huewright");
        }

        string home = variable("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "huewright");
    }

    /// <summary>Makes <paramref name="folder"/> if it is missing; false, with the reason, where it cannot be made.</summary>
    public static bool TryMake(string folder, out string? why)
    {
        ArgumentNullException.ThrowIfNull(folder);
        try
        {
            Directory.CreateDirectory(folder);
            why = null;
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            why = error.Message;
            return false;
        }
    }
}
