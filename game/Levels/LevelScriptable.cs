using Huewright.Engine;

/// <summary>
/// One level definition: the colour and water amount of every bottle (in the bottle set's hierarchy order), the
/// colours whose average is the target, and optionally the name of its own bottle-set template.
/// </summary>
public sealed class LevelScriptable
{
    public List<ColorF> colors = [];
    public List<eWaterAmount> listOfWaterLevel = [];

    /// <summary>Null when the file has no mixes; the board set-up then stops before creating any bottle.</summary>
    public ColorF[]? mixes = [];

    /// <summary>A registered bottle-set template; without one the set is "BottleSet" plus the bottle count.</summary>
    public string? bottleSet;

    public string name = "";

    /// <summary>How the level mixes: <see cref="PaintMixing"/> for paint, null for the water campaign's average.</summary>
    public string? mixing;

    /// <summary>The file's value of "mixing" for a paint level.</summary>
    public const string PaintMixing = "paint";

    public bool IsPaint => mixing == PaintMixing;

    /// <summary>The idea the level belongs to in the play order ("The empty glass"); for people and the level tools.</summary>
    public string tier = "";

    /// <summary>The designer's note, for instance why two starting colours may look alike to a colour-blind player.</summary>
    public string note = "";

    public LevelSolution? solution;

    /// <summary>The file relative to the content folder, as log lines name it.</summary>
    public string file = "";

    /// <summary>Where authoring mode writes the definition back; null for a definition made in code.</summary>
    public string? filePath;

    /// <summary>Why the file could not be read as a level; the board set-up reports it and builds nothing.</summary>
    public ContentException? loadError;

    /// <summary>Replaces the definition with a board built by hand and writes it back to its file.</summary>
    public void SetData(List<ColorF> colors, ColorF[] mixes, List<MBottle> bottles)
    {
        this.colors.Clear();
        this.colors.AddRange(colors);
        this.mixes = (ColorF[])mixes.Clone();
        listOfWaterLevel.Clear();
        foreach (MBottle bottle in bottles)
        {
            listOfWaterLevel.Add(bottle.waterLevel);
        }

        if (filePath != null)
        {
            LevelFile.Save(this, filePath);
        }
    }
}
