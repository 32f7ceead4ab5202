using System.Globalization;
using Huewright.Engine;

/// <summary>
/// Saved progress: each operation reads or writes one fixed key of the preference store. The level, global level, lap
/// and per-level results belong to the campaign chosen on the level map (<see cref="Campaign"/>): the water campaign's
/// keys are "Level", "GlobalLevel" and "Lap", the paint campaign's the same after "Paint".
/// </summary>
public static partial class GameData
{
    private static string LevelKey => Current.Key("Level");
    private static string GlobalLevelKey => Current.Key("GlobalLevel");
    private static string LapKey => Current.Key("Lap");
    private const string CoinsKey = "Coins";
    private const string FollowersKey = "Followers";
    private const string OutfitKey = "Outfit";
    private const string LevelPointsKey = "LevelPoints";
    private const string CurrentScaleKey = "CurrentScale";
    private const string CurrentIncomeKey = "CurrentIncome";
    private const string LevelSourceKey = "LevelSource";
    private const string LastSceneKey = "LastScene";

    private static IPreferenceStore Store => Running.Preferences;

    public static int GetLevel() => Store.GetInt(LevelKey, 1);

    public static void SetLevel(int val) => Store.SetInt(LevelKey, val);

    public static int GetGlobalLevel() => Store.GetInt(GlobalLevelKey, 1);

    public static void SetGlobalLevel(int val) => Store.SetInt(GlobalLevelKey, val);

    /// <summary>A level done or undone moves both counts: one write, so a crash keeps both or neither.</summary>
    public static void SetLevelAndGlobalLevel(int level, int globalLevel) =>
        Store.SetMany((LevelKey, level), (GlobalLevelKey, globalLevel));

    /// <summary>The wrap past the end of the list: the level and the raised lap in one write.</summary>
    public static void SetLevelAndLap(int level, int lap) => Store.SetMany((LevelKey, level), (LapKey, lap));

    /// <summary>
    /// A stored level or global level below 1 (a damaged or hand-edited file) is read as 1 from now on: there is no
    /// board below level 1, and retry would only reload the empty one.
    /// </summary>
    public static void RaiseCountsBelowOne(DebugLog log)
    {
        int level = GetLevel();
        int globalLevel = GetGlobalLevel();
        if (level >= 1 && globalLevel >= 1)
        {
            return;
        }

        log.Log(string.Create(CultureInfo.InvariantCulture,
            $"Saved progress: level {level}, global level {globalLevel} is below 1; playing from 1"));
        SetLevelAndGlobalLevel(Math.Max(level, 1), Math.Max(globalLevel, 1));
    }

    /// <summary>One more of a stored count, held at the largest int instead of wrapping round to a negative one.</summary>
    public static int OneMore(int count) => count == int.MaxValue ? count : count + 1;

    /// <summary>The stored lap; when none was stored yet it is derived from the global level and stored.</summary>
    public static int GetLap()
    {
        if (Store.HasKey(LapKey))
        {
            return Store.GetInt(LapKey, 0);
        }

        int lap = 0;
        if (GameManager.instance != null)
        {
            // Level 0 of the list is never played and one pass covers the rest.
            int levelsPerLap = GameManager.instance.listOfLevels.Count - 2;
            if (levelsPerLap != 0)
            {
                lap = GetGlobalLevel() / levelsPerLap;
            }
        }
        SetLap(lap);
        return lap;
    }

    public static void SetLap(int lap) => Store.SetInt(LapKey, lap);

    public static double GetMoney() => GetNumberText(CoinsKey);

    public static void SetMoney(double val) => SetNumberText(CoinsKey, val);

    public static double GetFollower() => GetNumberText(FollowersKey);

    public static void SetFollowers(double val) => SetNumberText(FollowersKey, val);

    public static int GetOutfit() => Store.GetInt(OutfitKey, 0);

    public static void SetOutfit(int val) => Store.SetInt(OutfitKey, val);

    public static int GetCurrentLevelPoints() => Store.GetInt(LevelPointsKey, 0);

    public static void SetCurrentLevelPoints(int val) => Store.SetInt(LevelPointsKey, val);

    public static int GetCurrentScale() => Store.GetInt(CurrentScaleKey, 1);

    public static void SetCurrentScale(int val) => Store.SetInt(CurrentScaleKey, val);

    public static int GetCurrentIncome() => Store.GetInt(CurrentIncomeKey, 20);

    public static void SetCurrentIncome(int val) => Store.SetInt(CurrentIncomeKey, val);

    public static int GetLevelSource(string extraPrefKey, int defaultVal) =>
        Store.GetInt(LevelSourceKey + extraPrefKey, defaultVal);

    public static void SetLevelSource(string extraPrefKey, int val) =>
        Store.SetInt(LevelSourceKey + extraPrefKey, val);

    /// <summary>True exactly when the text under <paramref name="prefVal"/> is "true" (case-sensitive).</summary>
    public static bool IsOnOff(string prefVal, string dfaultVal) =>
        string.Equals(Store.GetString(prefVal, dfaultVal), "true", StringComparison.Ordinal);

    public static void SetOnOff(string prefVal, string val) => Store.SetString(prefVal, val);

    public static string GetLastScene() => Store.GetString(LastSceneKey, "");

    public static void SetLastScene(string val) => Store.SetString(LastSceneKey, val);

    // Amounts are kept as text in the player's own number format, at most 15 significant digits.
    private static double GetNumberText(string key)
    {
        if (!Store.HasKey(key))
        {
            Store.SetString(key, "0");
        }

        return double.Parse(Store.GetString(key, "0"), CultureInfo.CurrentCulture);
    }

    private static void SetNumberText(string key, double val) =>
        Store.SetString(key, val.ToString("G15", CultureInfo.CurrentCulture));

    private static World Running => GameWorld.Current;

    /// <summary>The campaign whose progress the level operations read and write.</summary>
    public static Campaign Current => Campaign.Chosen(Running);
}
