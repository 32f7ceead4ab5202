using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Huewright.Engine;

/// <summary>
/// The play order, content/levels.json: { "levels": ["00-unplayed-sample.json", ...] }. Entry 0 is never played
/// (the stored level starts at 1 and wraps to 1), so the list keeps a real but unplayed level there. The paint
/// campaign has its own list, content/paint-levels.json, of files in the same folder.
/// </summary>
public static class LevelList
{
    public const string FileName = "levels.json";

    /// <summary>The paint campaign's play order.</summary>
    public const string PaintFileName = "paint-levels.json";

    private static readonly JsonSerializerOptions Layout = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The definitions in play order. A problem with the list itself is logged and the list ends there; an entry
    /// whose file cannot be used keeps its place, carrying its error for the board set-up to report.
    /// </summary>
    public static List<LevelScriptable> Load(string contentRoot, DebugLog log) => Load(contentRoot, log, out _);

    /// <summary>As <see cref="Load(string, DebugLog)"/>; <paramref name="whole"/> tells whether the list read to its end.</summary>
    public static List<LevelScriptable> Load(string contentRoot, DebugLog log, out bool whole) => Load(contentRoot, FileName, log, out whole);

    /// <summary>As <see cref="Load(string, DebugLog, out bool)"/> for the list <paramref name="listFile"/> of the content folder.</summary>
    public static List<LevelScriptable> Load(string contentRoot, string listFile, DebugLog log, out bool whole)
    {
        whole = false;
        var levels = new List<LevelScriptable>();
        try
        {
            using JsonDocument document = ContentFile.Open(contentRoot, listFile);
            JsonElement root = ContentFile.Root(document, listFile);
            JsonElement entries = ContentFile.Array(ContentFile.Required(root, "levels", listFile, "levels"), listFile, "levels");
            for (int i = 0; i < entries.GetArrayLength(); i++)
            {
                string field = ContentFile.Indexed("levels", i);
                string fileName = ContentFile.Text(entries[i], listFile, field);
                // Plain names only: authoring mode writes to these files, so they must stay inside levels/.
                if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName.StartsWith('.'))
                {
                    throw new ContentException(listFile, field, "expected the name of a file in levels/");
                }

                levels.Add(LevelFile.Load(contentRoot, fileName));
            }
            if (levels.Count < 2)
            {
                throw new ContentException(listFile, "levels", "needs at least two levels (the first is never played)");
            }

            whole = true;
        }
        catch (ContentException e)
        {
            log.Log(e.LogLine);
        }
        return levels;
    }

    /// <summary>The entries of the list as they stand in the file; a list that cannot be read is a <see cref="ContentException"/>.</summary>
    public static JsonObject ReadEntries(string contentRoot, out JsonArray entries) => ReadEntries(contentRoot, FileName, out entries);

    /// <summary>As <see cref="ReadEntries(string, out JsonArray)"/> for the list <paramref name="listFile"/>.</summary>
    public static JsonObject ReadEntries(string contentRoot, string listFile, out JsonArray entries)
    {
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(contentRoot, listFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(listFile, "(file)", "could not be read (" + e.Message + ")");
        }

        JsonObject? root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }
        if (root == null || root["levels"] is not JsonArray list || list.Any(entry => entry?.GetValueKind() != JsonValueKind.String))
        {
            throw new ContentException(listFile, "levels", "expected { \"levels\": [\"file.json\", ...] }");
        }

        entries = list;
        return root;
    }

    /// <summary>Adds <paramref name="fileName"/> at the end of the play order, rewriting the list in one step.</summary>
    public static void Append(string contentRoot, string fileName) => Append(contentRoot, FileName, fileName);

    /// <summary>Adds <paramref name="fileName"/> at the end of the list <paramref name="listFile"/>, rewriting it in one step.</summary>
    public static void Append(string contentRoot, string listFile, string fileName)
    {
        JsonObject root = ReadEntries(contentRoot, listFile, out JsonArray entries);
        entries.Add(fileName);
        AtomicFile.Write(Path.Combine(contentRoot, listFile), root.ToJsonString(Layout) + "\n");
    }
}
