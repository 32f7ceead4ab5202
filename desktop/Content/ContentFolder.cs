namespace Huewright.Desktop.Content;

/// <summary>Where the game's content folder sits next to its program, in a plain folder or in a macOS app bundle.</summary>
public static class ContentFolder
{
    public const string Name = "content";

    /// <summary>The content folder of the running program.</summary>
    public static string OfProgram => Find(AppContext.BaseDirectory);

    /// <summary>
    /// <c>content</c> beside the program; inside a macOS bundle, where the program lives in Contents/MacOS, the
    /// bundle's Contents/Resources/content. When neither exists, the one beside the program, so the game's
    /// messages about missing content name the usual place.
    /// </summary>
    public static string Find(string programFolder)
    {
        string beside = Path.Combine(programFolder, Name);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        string bundled = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", Name));
        return Directory.Exists(bundled) ? bundled : beside;
    }
}
