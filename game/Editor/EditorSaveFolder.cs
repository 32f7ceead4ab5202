/// <summary>Where the level editor writes the levels it saves.</summary>
public static class EditorSaveFolder
{
    /// <summary>
    /// The checkout's game/content when the game runs from a build inside the repository, so a saved level is part
    /// of the source and ships with the next build; otherwise the content folder the game runs from.
    /// </summary>
    public static string For(string contentRoot)
    {
        for (DirectoryInfo? dir = new(contentRoot); dir is not null; dir = dir.Parent)
        {
            string source = Path.Combine(dir.FullName, "game", "content");
            if (File.Exists(Path.Combine(dir.FullName, "Huewright.slnx")) && File.Exists(Path.Combine(source, LevelList.FileName)))
            {
                return source;
            }
        }
        return contentRoot;
    }
}
