using System.Globalization;
using Huewright.Engine;

/// <summary>
/// Builds the board of one level, once, when the game manager has handed it the definition and enabled it: the
/// target colour, the bottle set scaled to the screen, and every bottle's water and colour. In authoring mode it
/// writes the board set up by hand back into the definition instead.
/// </summary>
public class LevelManager : Script
{
    private const float DefaultBottleSize = 0.95f;

    public List<ColorF> colors = [];
    public ColorF toMatch;
    public List<MBottle> listOfBottles = [];
    public List<eWaterAmount> listOfWaterLevel = [];
    public ColorF[]? mixes;
    private PoorMansColorMixer? _colorMixer;
    public LevelScriptable levelData = null!;
    public bool addToEditor;
    public List<CustomResolutionData> resolutionData = [];

    /// <summary>Tells the player when the level cannot be built, with a way on to the next.</summary>
    public ContentNotice? contentNotice;

    protected override void OnStart()
    {
        try
        {
            SetUpBoard();
        }
        catch (ContentException e)
        {
            // The board stays as far as it got; the player is told and may move on.
            World.Log.Log(e.LogLine);
            contentNotice?.ShowBrokenLevel();
        }
    }

    public void SetData(List<ColorF> colors, ColorF[]? mixes, List<eWaterAmount> waterLevelList)
    {
        this.colors.Clear();
        this.colors.AddRange(colors);
        this.mixes = mixes == null ? null : (ColorF[])mixes.Clone();
        listOfWaterLevel.Clear();
        listOfWaterLevel.AddRange(waterLevelList);
    }

    private void SetUpBoard()
    {
        if (addToEditor)
        {
            WriteBack();
            return;
        }

        if (levelData.loadError != null)
        {
            throw levelData.loadError;
        }

        SetData(levelData.colors, levelData.mixes, levelData.listOfWaterLevel);

        _colorMixer = new PoorMansColorMixer();
        if (mixes == null || mixes.Length == 0)
        {
            throw new ContentException(levelData.file, "mixes", "needs at least one colour (colors can not be empty)");
        }

        toMatch = _colorMixer.Mix(mixes, GameManager.instance?.Rules.Mixing ?? MixingRule.Average);
        GameManager.instance!.srTarget.Color = toMatch;

        SceneObject set = World.Instantiate(LoadBottleSet());
        set.Transform.SetParent(Transform, keepWorld: true);

        Camera2D? camera = World.MainCamera;
        if (camera == null)
        {
            World.Log.Log("Level manager: no main camera, so the bottle set is neither scaled nor used");
            return;
        }
        float aspect = camera.Aspect;
        World.Log.Detail("Camera Aspect " + aspect.ToString(CultureInfo.InvariantCulture));
        float size = BottleSizeFor(aspect);
        set.Transform.LocalScale = new Vec3(size, size, size);
        listOfBottles.AddRange(set.GetComponentsInChildren<MBottle>());

        for (int i = 0; i < listOfBottles.Count; i++)
        {
            MBottle bottle = listOfBottles[i];
            if (levelData.IsPaint)
            {
                bottle.paint = true;
                BottleTemplate.DressAsJar(bottle);
            }
            // The amount goes first: SetColor reads it to decide whether the colour enters the water.
            if (i < listOfWaterLevel.Count)
            {
                bottle.waterLevel = listOfWaterLevel[i];
            }

            if (i < colors.Count)
            {
                bottle.SetColor(colors[i]);
            }

            bottle.SetMyWater();
        }

        if (GameData.GetGlobalLevel() == 1)
        {
            if (listOfBottles.Count < 2)
            {
                throw new ContentException(levelData.file, BottleSetField, "the first level needs two bottles for its tutorial");
            }

            GameManager.instance!.bottleHelp1 = listOfBottles[0].Owner;
            GameManager.instance!.bottleHelp2 = listOfBottles[1].Owner;
        }
    }

    /// <summary>The first row of the aspect table whose range holds <paramref name="aspect"/>, both ends included.</summary>
    public float BottleSizeFor(float aspect)
    {
        foreach (CustomResolutionData row in resolutionData)
        {
            if (row.aspectRange.x <= aspect && aspect <= row.aspectRange.y)
            {
                return row.bottleSize;
            }
        }
        return DefaultBottleSize;
    }

    private string BottleSetField => levelData.bottleSet != null ? "bottleSet" : "listOfWaterLevel";

    private ObjectTemplate LoadBottleSet()
    {
        string name = levelData.bottleSet ?? "BottleSet" + listOfWaterLevel.Count.ToString(CultureInfo.InvariantCulture);
        try
        {
            return World.Resources.Load(name);
        }
        catch (MissingResourceException)
        {
            throw new ContentException(levelData.file, BottleSetField, "there is no bottle-set template \"" + name + "\"");
        }
    }

    private void WriteBack()
    {
        try
        {
            levelData.SetData(colors, mixes!, listOfBottles);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Log("Could not write " + levelData.file + ": " + e.Message);
        }
    }
}
