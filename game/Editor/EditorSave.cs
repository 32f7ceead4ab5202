using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Huewright.Engine;

/// <summary>
/// Saves the editor's board: the level file is written through authoring mode (one atomic write that keeps the
/// file's other fields), and a level saved for the first time is added to the end of levels.json.
/// </summary>
public static class EditorSave
{
    public readonly record struct Outcome(bool saved, string message);

    /// <param name="bottles">The editor's bottles, whose water amounts authoring mode reads.</param>
    public static Outcome Save(EditorSession session, IReadOnlyList<MBottle> bottles, EditorVerdict verdict)
    {
        if (!verdict.canSave)
        {
            return new Outcome(false, "Not saved: " + verdict.text);
        }

        if (session.SaveRoot is not string saveRoot)
        {
            return new Outcome(false, "Not saved: this run of the game has no folder to save levels in");
        }

        LevelDraft draft = session.Draft;
        string levelsFolder = Path.Combine(saveRoot, LevelFile.Folder);
        string? fileName = session.SavedFile;
        try
        {
            // The list is checked before anything is written, so a broken list never leaves a stray level file.
            LevelList.ReadEntries(saveRoot, ListOf(saveRoot, draft), out JsonArray? entries);
            fileName ??= NewFileName(levelsFolder, entries.Count, draft.name);

            LevelScriptable level = draft.ToLevel();
            level.filePath = Path.Combine(levelsFolder, fileName);
            level.solution = verdict.solution;
            Directory.CreateDirectory(levelsFolder);
            level.SetData(draft.colors, [.. draft.mixes], [.. bottles]);
        }
        catch (ContentException e)
        {
            return new Outcome(false, "Not saved: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(false, "Not saved: " + e.Message);
        }

        string saved = LevelFile.Folder + "/" + fileName;
        if (session.SavedFile == fileName)
        {
            return new Outcome(true, "Saved " + saved);
        }

        string list = ListOf(saveRoot, draft);
        try
        {
            LevelList.Append(saveRoot, list, fileName);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            return new Outcome(false, "Saved " + saved + " but could not add it to " + list + ": " + e.Message);
        }
        session.SavedFile = fileName;
        return new Outcome(true, "Saved " + saved + " and added it to " + list);
    }

    /// <summary>The play order a new level joins: a paint board the paint list, where the folder has one.</summary>
    private static string ListOf(string saveRoot, LevelDraft draft) =>
        draft.IsPaint && File.Exists(Path.Combine(saveRoot, LevelList.PaintFileName)) ? LevelList.PaintFileName : LevelList.FileName;

    /// <summary>"NN-name.json" with NN the entry the level takes in the list; a taken name gets a number after it.</summary>
    private static string NewFileName(string levelsFolder, int entry, string name)
    {
        string stem = entry.ToString("00", CultureInfo.InvariantCulture) + "-" + Slug(name);
        string fileName = stem + ".json";
        for (int n = 2; File.Exists(Path.Combine(levelsFolder, fileName)); n++)
        {
            fileName = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".json";
        }

        return fileName;
    }

    private static string Slug(string name)
    {
        var slug = new StringBuilder();
        foreach (char c in name.ToLowerInvariant())
        {
            if (c is (>= 'a' and <= 'z') or (>= '0' and <= '9'))
            {
                slug.Append(c);
            }
            else if (slug.Length > 0 && slug[^1] != '-')
            {
                slug.Append('-');
            }
        }
        string text = slug.ToString().Trim('-');
        return text.Length == 0 ? "level" : text;
    }
}
