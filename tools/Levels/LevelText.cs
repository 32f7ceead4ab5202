/*
 * Builds a level's JSON text by hand, because each field must stay on one line, arrays included,
 * which the serializer's indented layout would spread out. Format gathers the fields in order,
 * Inline renders each value, and the solution comes last through Report.Solution.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Huewright.Engine;

namespace Huewright.Levels;

/// <summary>A level as the text of a level file, laid out as the shipped ones are: one field a line.</summary>
internal static class LevelText
{
    public static string Format(LevelScriptable level)
    {
        var fields = new List<(string Name, JsonNode? Value)>
        {
            ("name", JsonValue.Create(level.name)),
            ("colors", Colours(level.colors)),
            ("listOfWaterLevel", new JsonArray([.. level.listOfWaterLevel.Select(a => (JsonNode)JsonValue.Create(a.ToString())!)])),
            ("mixes", Colours(level.mixes ?? [])),
        };
        if (level.tier.Length > 0)
        {
            fields.Insert(1, ("tier", JsonValue.Create(level.tier)));
        }

        if (level.note.Length > 0)
        {
            // A tier, when present, already holds index 1, so the note goes to 2 and the order is
            // name, tier, note, colors; without a tier the note takes 1.
            fields.Insert(level.tier.Length > 0 ? 2 : 1, ("note", JsonValue.Create(level.note)));
        }

        if (level.bottleSet != null)
        {
            fields.Add(("bottleSet", JsonValue.Create(level.bottleSet)));
        }

        if (level.mixing != null)
        {
            fields.Add(("mixing", JsonValue.Create(level.mixing)));
        }

        var text = new StringBuilder("{\n");
        foreach ((string name, JsonNode? value) in fields)
        {
            text.Append("  \"").Append(name).Append("\": ").Append(Inline(value)).Append(",\n");
        }

        if (level.solution is LevelSolution solution)
        {
            text.Append("  \"solution\": ").Append(Report.Solution(solution)).Append('\n');
        }
        else
        {
            // Each field ended in a comma and a newline; with no solution to follow, both are cut,
            // since JSON allows no trailing comma.
            text.Length -= 2;
        }

        return text.Append("}").ToString();
    }

    private static JsonArray Colours(IEnumerable<ColorF> colours) => new([.. colours.Select(ContentColor.Write)]);

    private static string Inline(JsonNode? value) =>
        value is JsonArray array ? "[" + string.Join(", ", array.Select(Inline)) + "]" : value?.ToJsonString(Json) ?? "null";

    /// <summary>
    /// The relaxed encoder leaves characters such as é and the apostrophe readable instead of
    /// escaping them.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
}
