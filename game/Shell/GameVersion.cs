using System.Reflection;

/// <summary>The game's release version, as `--version` prints it and the published builds carry it.</summary>
public static class GameVersion
{
    /// <summary>The version set in the game's project file, without the build's source revision.</summary>
    public static string Number
    {
        get
        {
            Assembly assembly = typeof(GameVersion).Assembly;
            string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString()
                ?? "0";
            int revision = version.IndexOf('+', StringComparison.Ordinal);
            return revision < 0 ? version : version[..revision];
        }
    }

    /// <summary>The line `--version` prints.</summary>
    public static string Line => "Huewright " + Number;
}
