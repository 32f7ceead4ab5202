/*
 * Reads the table row by row into plain float values, checking each row before it joins the list.
 * Load drives the work and ReadRow either returns a finished row or throws a ContentException
 * naming the field. Load catches that exception outside its loop, so the first bad row ends the
 * reading and later rows are not tried.
 */
using System.Text.Json;
using Huewright.Engine;

/// <summary>
/// The level manager's aspect table, content/resolutions.json:
/// { "resolutionData": [ { "aspectRange": [0.4, 0.5], "bottleSize": 0.8 }, ... ] }.
/// </summary>
public static class ResolutionTable
{
    public const string FileName = "resolutions.json";

    /// <summary>Beyond this one bottle is taller than the game view and the board cannot be played.</summary>
    public const float MaxBottleSize = 2f * GameScene.ViewHalfHeight / BottleTemplate.Height;

    /// <summary>The rows in file order; at a bad row the table is logged and ends with the rows before it.</summary>
    public static List<CustomResolutionData> Load(string contentRoot, DebugLog log)
    {
        // Declared outside the try so that rows already read survive a failure: if the third row
        // is bad, the caller gets two. A ContentException before the first row gives an empty
        // list, not null.
        var rows = new List<CustomResolutionData>();
        try
        {
            using JsonDocument document = ContentFile.Open(contentRoot, FileName);
            JsonElement root = ContentFile.Root(document, FileName);
            JsonElement list = ContentFile.Array(ContentFile.Required(root, "resolutionData", FileName, "resolutionData"), FileName, "resolutionData");
            for (int i = 0; i < list.GetArrayLength(); i++)
            {
                rows.Add(ReadRow(list[i], ContentFile.Indexed("resolutionData", i)));
            }
        }
        catch (ContentException e)
        {
            log.Log(e.LogLine);
        }
        return rows;
    }

    private static CustomResolutionData ReadRow(JsonElement row, string field)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(FileName, field, "expected { \"aspectRange\": [low, high], \"bottleSize\": scale }");
        }

        JsonElement range = ContentFile.Array(ContentFile.Required(row, "aspectRange", FileName, field + ".aspectRange"), FileName, field + ".aspectRange");
        // Exactly two entries are required, so the reads of range[0] and range[1] below stay in
        // bounds.
        if (range.GetArrayLength() != 2)
        {
            throw new ContentException(FileName, field + ".aspectRange", "expected [lowest, highest] aspect ratio");
        }

        float low = ContentFile.Number(range[0], FileName, field + ".aspectRange[0]");
        float high = ContentFile.Number(range[1], FileName, field + ".aspectRange[1]");
        float size = ContentFile.Number(ContentFile.Required(row, "bottleSize", FileName, field + ".bottleSize"), FileName, field + ".bottleSize");
        // Zero is refused, while a size equal to MaxBottleSize is accepted.
        if (size <= 0f || size > MaxBottleSize)
        {
            // The invariant culture keeps a decimal point in the logged limit on every system.
            throw new ContentException(FileName, field + ".bottleSize", "expected a scale above 0 and at most " + MaxBottleSize.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + " (a bottle as tall as the view)");
        }

        return new CustomResolutionData { aspectRange = new Vec2(low, high), bottleSize = size };
    }
}
