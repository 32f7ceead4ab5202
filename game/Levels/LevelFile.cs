/*
 * Turns level JSON into a LevelScriptable and writes one back. The loaders share Read, which fills
 * the definition field by field; a ContentException raised on the way is kept in loadError rather
 * than thrown, and LevelManager throws it again when it sets up the board. Saving goes the other
 * way: it parses the file already at the path, lays the definition's fields over it, formats the
 * text by hand and passes it to AtomicFile. No state is kept between calls.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Huewright.Engine;

/// <summary>
/// Reads a level definition from content/levels/ and writes one back (authoring mode). The format is documented in
/// docs/levels.md.
/// </summary>
public static class LevelFile
{
    public const string Folder = "levels";

    private static readonly JsonSerializerOptions ValueFormat = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The definition in <paramref name="fileName"/>; a file that cannot be used comes back with <see cref="LevelScriptable.loadError"/> set.</summary>
    public static LevelScriptable Load(string contentRoot, string fileName) =>
        Load(contentRoot, Folder + "/" + fileName, Path.Combine(contentRoot, Folder, fileName));

    /// <summary>A level file outside any content folder, as the level tools read one; errors name it as given.</summary>
    public static LevelScriptable LoadFile(string path) => Load("", path, Path.GetFullPath(path));

    /// <summary>A definition held inside another content file; a bad one comes back with <see cref="LevelScriptable.loadError"/> set.</summary>
    public static LevelScriptable FromJson(JsonElement root, string file)
    {
        // Created before the try so that the catch has an object to carry the error. filePath
        // stays null here, so LevelScriptable.SetData will not try to save a definition that has
        // no file of its own.
        var level = new LevelScriptable { file = file };
        try
        {
            Read(root, level, file);
        }
        catch (ContentException e)
        {
            level.loadError = e;
        }
        return level;
    }

    /// <summary>
    /// The file argument is what gets opened under contentRoot and what errors name; filePath is
    /// kept only as the place to write back to.
    /// </summary>
    private static LevelScriptable Load(string contentRoot, string file, string filePath)
    {
        var level = new LevelScriptable { file = file, filePath = filePath };
        try
        {
            using JsonDocument document = ContentFile.Open(contentRoot, file);
            // Elements of a JsonDocument can't be used once it is disposed, so Read has to copy
            // every value into the level before this block ends.
            Read(ContentFile.Root(document, file), level, file);
        }
        catch (ContentException e)
        {
            level.loadError = e;
        }
        return level;
    }

    /// <summary>
    /// Writes the definition's colours, water amounts and mixes, and its name, bottle set and solution where it has
    /// them, into the file at <paramref name="path"/>, keeping the file's other fields and their order, and replacing
    /// the file in one step so a failed write leaves the old one.
    /// </summary>
    public static void Save(LevelScriptable level, string path)
    {
        // Starting from the file's own object is what preserves fields this method does not write:
        // "note", for instance, is read by Read but never set here.
        JsonObject root = ReadObject(path) ?? [];
        // An empty name, or an empty tier below, leaves the file's value alone instead of blanking
        // it.
        if (level.name.Length > 0)
        {
            root["name"] = level.name;
        }

        if (level.tier.Length > 0)
        {
            root["tier"] = level.tier;
        }

        root["colors"] = ColorList(level.colors);
        var amounts = new JsonArray();
        foreach (eWaterAmount amount in level.listOfWaterLevel)
        {
            amounts.Add(amount.ToString());
        }

        root["listOfWaterLevel"] = amounts;
        root["mixes"] = level.mixes == null ? null : ColorList(level.mixes);
        if (level.bottleSet != null)
        {
            root["bottleSet"] = level.bottleSet;
        }

        if (level.mixing != null)
        {
            root["mixing"] = level.mixing;
        }
        else
        {
            // Unlike the other optional fields, a null here is meaningful: it stands for
            // averaging. A "paint" left in the file would turn the level back into a paint level
            // on the next load.
            root.Remove("mixing");
        }

        if (level.solution != null)
        {
            root["solution"] = SolutionNode(level.solution);
        }

        // The layout is written by hand because the serializer's indented form would spread every
        // colour and pour over several lines. Here each top-level property takes one line.
        var text = new StringBuilder("{\n");
        int index = 0;
        foreach (KeyValuePair<string, JsonNode?> property in root)
        {
            text.Append("  ").Append(JsonSerializer.Serialize(property.Key, ValueFormat)).Append(": ");
            AppendInline(text, property.Value);
            // The index is raised before the comparison, so with three properties the first two
            // get a comma (1 < 3, 2 < 3) and the last gets none.
            text.Append(++index < root.Count ? ",\n" : "\n");
        }
        text.Append("}\n");
        AtomicFile.Write(path, text.ToString());
    }

    /// <summary>
    /// Stops at the first bad field by throwing; fields read before it stay in the level. The
    /// colours and amounts are appended, so the level passed in must be a fresh one.
    /// </summary>
    private static void Read(JsonElement root, LevelScriptable level, string file)
    {
        if (ContentFile.Optional(root, "name") is JsonElement name)
        {
            level.name = ContentFile.Text(name, file, "name");
        }

        if (ContentFile.Optional(root, "tier") is JsonElement tier)
        {
            level.tier = ContentFile.Text(tier, file, "tier");
        }

        if (ContentFile.Optional(root, "note") is JsonElement note)
        {
            level.note = ContentFile.Text(note, file, "note");
        }

        JsonElement colors = ContentFile.Array(ContentFile.Required(root, "colors", file, "colors"), file, "colors");
        for (int i = 0; i < colors.GetArrayLength(); i++)
        {
            level.colors.Add(ContentColor.Read(colors[i], file, ContentFile.Indexed("colors", i)));
        }

        JsonElement amounts = ContentFile.Array(ContentFile.Required(root, "listOfWaterLevel", file, "listOfWaterLevel"), file, "listOfWaterLevel");
        for (int i = 0; i < amounts.GetArrayLength(); i++)
        {
            level.listOfWaterLevel.Add(ContentFile.WaterAmount(amounts[i], file, ContentFile.Indexed("listOfWaterLevel", i)));
        }

        // A new definition starts with an empty array, so null is set to tell a missing field from
        // "mixes": []. LevelManager refuses both.
        level.mixes = null;
        if (ContentFile.Optional(root, "mixes") is JsonElement mixesValue)
        {
            JsonElement mixes = ContentFile.Array(mixesValue, file, "mixes");
            level.mixes = new ColorF[mixes.GetArrayLength()];
            for (int i = 0; i < level.mixes.Length; i++)
            {
                level.mixes[i] = ContentColor.Read(mixes[i], file, ContentFile.Indexed("mixes", i));
            }
        }

        if (ContentFile.Optional(root, "bottleSet") is JsonElement bottleSet)
        {
            level.bottleSet = ContentFile.Text(bottleSet, file, "bottleSet");
        }

        if (ContentFile.Optional(root, "mixing") is JsonElement mixing)
        {
            // Only paint is named: a level without the field averages, as every water level does.
            if (ContentFile.Text(mixing, file, "mixing") != LevelScriptable.PaintMixing)
            {
                throw new ContentException(file, "mixing", "expected \"paint\", or no \"mixing\" for the average");
            }

            level.mixing = LevelScriptable.PaintMixing;
        }

        if (ContentFile.Optional(root, "solution") is JsonElement solution)
        {
            // The bottle count comes from the water amounts, so they must be read before the
            // solution.
            level.solution = ReadSolution(solution, level.listOfWaterLevel.Count, file);
        }
    }

    /// <summary>
    /// Checks the shape and the bottle numbers only; the pours are not played out to see whether
    /// they reach the target.
    /// </summary>
    private static LevelSolution ReadSolution(JsonElement solution, int bottles, string file)
    {
        if (solution.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException(file, "solution", "expected { \"pours\": [[from, to], ...], \"check\": bottle }");
        }

        JsonElement poursValue = ContentFile.Array(ContentFile.Required(solution, "pours", file, "solution.pours"), file, "solution.pours");
        var pours = new List<LevelSolution.Pour>();
        for (int i = 0; i < poursValue.GetArrayLength(); i++)
        {
            string field = ContentFile.Indexed("solution.pours", i);
            JsonElement pour = ContentFile.Array(poursValue[i], file, field);
            if (pour.GetArrayLength() != 2)
            {
                throw new ContentException(file, field, "expected a pair [from, to] of bottle numbers");
            }

            pours.Add(new LevelSolution.Pour(
                BottleIndex(pour[0], bottles, file, ContentFile.Indexed(field, 0)),
                BottleIndex(pour[1], bottles, file, ContentFile.Indexed(field, 1))));
        }

        int check = BottleIndex(ContentFile.Required(solution, "check", file, "solution.check"), bottles, file, "solution.check");
        return new LevelSolution(pours, check);
    }

    /// <summary>
    /// Accepts 0 up to bottles - 1: with four bottles 3 passes and 4 is refused, as is any index
    /// when there are no bottles.
    /// </summary>
    private static int BottleIndex(JsonElement value, int bottles, string file, string field)
    {
        int index = ContentFile.Integer(value, file, field);
        if (index < 0 || index >= bottles)
        {
            throw new ContentException(file, field, "is not the number of a bottle (they count from 0)");
        }

        return index;
    }

    private static JsonObject SolutionNode(LevelSolution solution)
    {
        var pours = new JsonArray();
        foreach (LevelSolution.Pour pour in solution.pours)
        {
            pours.Add(new JsonArray(pour.from, pour.to));
        }

        return new JsonObject { ["pours"] = pours, ["check"] = solution.check };
    }

    private static JsonArray ColorList(IEnumerable<ColorF> colors)
    {
        var list = new JsonArray();
        foreach (ColorF color in colors)
        {
            list.Add(ContentColor.Write(color));
        }

        return list;
    }

    /// <summary>
    /// Gives null when the file is missing, is not valid JSON or holds something other than an
    /// object; Save then begins with an empty object. A denied access is not caught here and
    /// reaches the caller of Save.
    /// </summary>
    private static JsonObject? ReadObject(string path)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    // Nested values stay on their property's line, as the shipped level files are laid out.
    private static void AppendInline(StringBuilder text, JsonNode? node)
    {
        // Recurses through arrays and objects, so a solution comes out as { "pours": [[0, 1], [2,
        // 1]], "check": 1 } on a single line.
        switch (node)
        {
            case JsonArray array:
                text.Append('[');
                for (int i = 0; i < array.Count; i++)
                {
                    if (i > 0)
                    {
                        text.Append(", ");
                    }

                    AppendInline(text, array[i]);
                }
                text.Append(']');
                break;
            case JsonObject obj:
                // Handled apart because the padded form below would leave two spaces between the
                // braces.
                if (obj.Count == 0)
                {
                    text.Append("{}");
                    break;
                }
                text.Append("{ ");
                int index = 0;
                foreach (KeyValuePair<string, JsonNode?> property in obj)
                {
                    if (index++ > 0)
                    {
                        text.Append(", ");
                    }

                    text.Append(JsonSerializer.Serialize(property.Key, ValueFormat)).Append(": ");
                    AppendInline(text, property.Value);
                }
                text.Append(" }");
                break;
            // A JSON null is held as a null reference in the node tree, so it needs its own case
            // before the default one calls a method on the node.
            case null:
                text.Append("null");
                break;
            default:
                text.Append(node.ToJsonString(ValueFormat));
                break;
        }
    }
}
