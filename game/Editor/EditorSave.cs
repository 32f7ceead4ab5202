using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Huewright.Engine;

/// <summary>
/// Saves the editor's board: the level file is written through authoring mode (one atomic write that keeps the
/// file's other fields), and a level saved for the first time is added to the end of levels.json; a level the list
/// could not take is removed again, so no save leaves a file the list does not name. The player's own levels go to
/// their folder in the data folder; a designer's, into a content folder's list with the tier of its last level.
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
            if (session.Own != null)
            {
                OwnLevels.Prepare(saveRoot);
            }

            // The list is checked before anything is written, so a broken list never leaves a stray level file.
            LevelList.ReadEntries(saveRoot, ListOf(saveRoot, draft), out JsonArray? entries);
            // Shipped lists begin with an entry that is never played; the player's own list numbers from 1 too.
            fileName ??= NewFileName(levelsFolder, entries.Count + (session.Own != null ? 1 : 0), draft.name);

            LevelScriptable level = draft.ToLevel();
            level.filePath = Path.Combine(levelsFolder, fileName);
            level.solution = verdict.solution;
            level.tier = TierFor(session);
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
            return new Outcome(true, session.Own != null ? SavedAgainMessage : "Saved " + saved);
        }

        string list = ListOf(saveRoot, draft);
        try
        {
            LevelList.Append(saveRoot, list, fileName);
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            TryDelete(Path.Combine(levelsFolder, fileName));
            return new Outcome(false, "Not saved: " + list + " could not take the level (" + e.Message + ")");
        }
        session.SavedFile = fileName;
        return new Outcome(true, session.Own != null ? SavedMessage : "Saved " + saved + " and added it to " + list);
    }

    public const string SavedMessage = "Saved in My levels: play it from the level map";
    public const string SavedAgainMessage = "Saved again in My levels";

    /// <summary>An own level's tier; in the shipped list, the tier of its last level that has one.</summary>
    private static string TierFor(EditorSession session) =>
        session.Own != null ? OwnLevels.Tier
        : session.ShippedTier ? session.Content.Levels.LastOrDefault(level => level.tier.Length > 0)?.tier ?? ""
        : "";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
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
