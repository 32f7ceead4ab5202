using System.Globalization;
using System.Text.Json;
using Huewright.Engine;

/// <summary>
/// Bottle-set templates from content/bottlesets/NAME.json, registered as resource template NAME:
/// { "bottles": [ { "position": [x, y] }, { "position": [x, y], "active": false }, ... ] }, positions in world units
/// from the board's centre, bottles numbered in file order.
/// </summary>
public static class BottleSetTemplate
{
    public const string Folder = "bottlesets";

    /// <summary>Where every set stands: the lower half of the game view, below the check point.</summary>
    public static readonly Vec3 BoardCentre = new(0f, -24f, 0f);

    private static readonly Sprite Shadow = new("bottle-shadow", BottleTemplate.Width, 3f);

    public readonly record struct Placement(Vec2 position, bool active);

    /// <summary>Registers every readable template of the folder; an unreadable one is logged and left out.</summary>
    public static void RegisterAll(World world, string contentRoot)
    {
        string folder = Path.Combine(contentRoot, Folder);
        if (!Directory.Exists(folder))
        {
            world.Log.Log("Bad content in " + Folder + "/: the folder is missing");
            return;
        }

        string[] files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string path in files)
        {
            string name = Path.GetFileNameWithoutExtension(path);
            try
            {
                List<Placement> placements = Load(contentRoot, Folder + "/" + Path.GetFileName(path));
                world.Resources.Register(new ObjectTemplate(name, w => Build(w.ActiveScene, name, placements)));
            }
            catch (ContentException e)
            {
                world.Log.Log(e.LogLine);
            }
        }
    }

    public static List<Placement> Load(string contentRoot, string file)
    {
        using JsonDocument document = ContentFile.Open(contentRoot, file);
        JsonElement root = ContentFile.Root(document, file);
        JsonElement bottles = ContentFile.Array(ContentFile.Required(root, "bottles", file, "bottles"), file, "bottles");
        var placements = new List<Placement>();
        for (int i = 0; i < bottles.GetArrayLength(); i++)
        {
            string field = ContentFile.Indexed("bottles", i);
            JsonElement bottle = bottles[i];
            if (bottle.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException(file, field, "expected { \"position\": [x, y] }");
            }

            JsonElement position = ContentFile.Array(ContentFile.Required(bottle, "position", file, field + ".position"), file, field + ".position");
            if (position.GetArrayLength() != 2)
            {
                throw new ContentException(file, field + ".position", "expected [x, y]");
            }

            bool active = ContentFile.Optional(bottle, "active") is not JsonElement flag || ContentFile.Boolean(flag, file, field + ".active");
            var at = new Vec2(ContentFile.Number(position[0], file, field + ".position[0]"), ContentFile.Number(position[1], file, field + ".position[1]"));
            if (!InView(at))
            {
                throw new ContentException(file, field + ".position", "lies outside the game view (x from -48 to 48, y from -24 to 72 around the board)");
            }

            placements.Add(new Placement(at, active));
        }
        return placements;
    }

    /// <summary>
    /// Whether a bottle centred at <paramref name="position"/> (from the board's centre) stands in the view: a square
    /// as wide as the view is tall, generous enough for every window shape and still far from nonsense.
    /// </summary>
    private static bool InView(Vec2 position)
    {
        float worldY = BoardCentre.y + position.y;
        return MathF.Abs(position.x) <= GameScene.ViewHalfHeight && MathF.Abs(worldY) <= GameScene.ViewHalfHeight;
    }

    public static SceneObject Build(Scene scene, string name, IReadOnlyList<Placement> placements)
    {
        SceneObject set = scene.CreateObject(name);
        set.Transform.Position = BoardCentre;
        for (int i = 0; i < placements.Count; i++)
        {
            Placement placement = placements[i];
            var position = new Vec3(placement.position.x, placement.position.y, 0f);

            SceneObject shadow = scene.CreateObject("Shadow" + i.ToString(CultureInfo.InvariantCulture), set.Transform);
            SpriteRenderer shadowRenderer = shadow.AddComponent<SpriteRenderer>();
            shadowRenderer.Sprite = Shadow;
            shadowRenderer.SortingOrder = -1;
            shadow.Transform.LocalPosition = position + new Vec3(0f, -BottleTemplate.Height / 2f + 0.6f, 0f);

            // Bottles left of centre are poured into from their right, so the pourer stays on screen.
            MBottle bottle = BottleTemplate.Create(scene, set.Transform, "Bottle" + i.ToString(CultureInfo.InvariantCulture), pourFromRight: placement.position.x < 0f);
            bottle.Transform.LocalPosition = position;

            if (!placement.active)
            {
                bottle.Owner.Hide();
                shadow.Hide();
            }
        }
        return set;
    }
}
