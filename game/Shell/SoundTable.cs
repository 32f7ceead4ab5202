/*
 * Load parses the whole file, then passes each array element to TryReadRow, which checks the
 * fields in turn and loads the clip from disk. A failed check returns a message that Load logs, so
 * one bad row does not cost the others. The result keeps the file's order, and several rows may
 * share a clip type.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Huewright.Engine;

/// <summary>
/// Reads the sound table from content/sounds.json: an array of rows
/// { "clipType": "pouring", "volume": 0.8, "clip": "pouring.wav" }, the clip being a file in content/sounds/.
/// A bad row is logged with its field and skipped; an unreadable file gives an empty table.
/// </summary>
public static class SoundTable
{
    public const string FileName = "sounds.json";

    public static List<SoundClipData> Load(string contentDirectory, DebugLog log)
    {
        string path = Path.Combine(contentDirectory, FileName);
        var rows = new List<SoundClipData>();
        JsonDocument document;
        try
        {
            // A missing file or folder raises a kind of IOException and malformed JSON a
            // JsonException, so both end in the logged, empty table below.
            document = JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Log($"{FileName}: cannot be read, playing no sounds ({ex.Message})");
            return rows;
        }

        // The document is disposed on every way out, which is fine because the rows hold converted
        // values and no JsonElement.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                log.Log($"{FileName}: expected an array of rows, playing no sounds");
                return rows;
            }

            int index = 0;
            foreach (JsonElement element in document.RootElement.EnumerateArray())
            {
                // Counted before the row is read, so the log numbers rows from 1 and skipped rows
                // still count: a bad second element is reported as row 2.
                index++;
                if (TryReadRow(element, contentDirectory, out SoundClipData? row, out string problem))
                {
                    rows.Add(row);
                }
                else
                {
                    log.Log(string.Format(CultureInfo.InvariantCulture, "{0}: row {1}: {2}; row skipped", FileName, index, problem));
                }
            }
        }
        return rows;
    }

    /// <summary>
    /// Exactly one result is useful: a row with an empty problem on true, or a null row with the
    /// reason on false. Only the first failing field is reported.
    /// </summary>
    private static bool TryReadRow(JsonElement element, string contentDirectory, [NotNullWhen(true)] out SoundClipData? row, out string problem)
    {
        row = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = "expected an object";
            return false;
        }

        // The name must match an enum member exactly, case included. Comparing with the names also
        // turns away numeric text such as "3", which Enum.Parse would accept.
        if (!element.TryGetProperty("clipType", out JsonElement typeElement)
            || typeElement.ValueKind != JsonValueKind.String
            || typeElement.GetString() is not string typeName
            || !Enum.GetNames<eSoundClipType>().Contains(typeName))
        {
            problem = "\"clipType\" must be one of " + string.Join(", ", Enum.GetNames<eSoundClipType>());
            return false;
        }

        // Both ends are allowed: 0 and 1 pass, 1.01 is refused. A missing volume is an error and
        // does not fall back to the 1.0 default of SoundClipData.
        if (!element.TryGetProperty("volume", out JsonElement volumeElement)
            || volumeElement.ValueKind != JsonValueKind.Number
            || !volumeElement.TryGetSingle(out float volume)
            || volume is < 0f or > 1f)
        {
            problem = "\"volume\" must be a number from 0 to 1";
            return false;
        }

        // The extension is case-sensitive and needs a name before it: "pouring.wav" passes, while
        // "pouring.WAV", ".wav" and "a/b.wav" do not.
        if (!element.TryGetProperty("clip", out JsonElement clipElement)
            || clipElement.ValueKind != JsonValueKind.String
            || clipElement.GetString() is not string clipFile
            || !IsPlainWavName(clipFile))
        {
            problem = "\"clip\" must be a .wav file name in sounds/";
            return false;
        }

        // Cannot throw, since typeName was found among the enum's names above.
        eSoundClipType clipType = Enum.Parse<eSoundClipType>(typeName);
        string clipPath = Path.Combine(contentDirectory, "sounds", clipFile);
        AudioClip clip;
        try
        {
            clip = AudioClip.FromWav(clipPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = $"\"clip\" sounds/{clipFile} cannot be loaded ({ex.Message})";
            return false;
        }

        row = new SoundClipData { clipType = clipType, volume = volume, clip = clip };
        problem = "";
        return true;
    }

    // The table names files inside sounds/ only, never a path elsewhere.
    private static bool IsPlainWavName(string name) =>
        name.Length > ".wav".Length
        && name.EndsWith(".wav", StringComparison.Ordinal)
        && name.IndexOfAny(['/', '\\']) < 0;
}
