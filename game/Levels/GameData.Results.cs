using System.Globalization;
using Huewright.Engine;

public static partial class GameData
{
    // One key of each per level, by its index in the level list.
    private static string BestScoreKey => Current.Key("BestScore");
    private static string BestStarsKey => Current.Key("BestStars");
    // 1 once the level was finished in par pours or fewer.
    private static string CrownKey => Current.Key("Crown");
    // The level picked on the level map to play again; 0 or missing for none.
    private static string ReplayKey => Current.Key("ReplayLevel");
    // The progression string ("lap-level") of the attempt whose start was reported and whose end was not yet.
    private static string OpenAttemptKey => Current.Key("OpenAttempt");

    /// <summary>The stars a score earns, as the level-complete panel shows them: one from 80, two from 81, three from 96.</summary>
    public static int StarsFor(int score) => PassRule.Campaign.StarsFor(score);

    /// <summary>The best score reached on level <paramref name="level"/>, 0 before it was ever completed.</summary>
    public static int GetBestScore(int level) => CheckedPreferences.ReadInt(Running, BestScoreKey + Index(level), 0, 0, 100);

    public static int GetBestStars(int level) => CheckedPreferences.ReadInt(Running, BestStarsKey + Index(level), 0, 0, 3);

    /// <summary>Whether level <paramref name="level"/> was ever finished in par pours or fewer without a hint.</summary>
    public static bool HasCrown(int level) => CheckedPreferences.ReadInt(Running, CrownKey + Index(level), 0, 0, 1) == 1;

    /// <summary>The crowns of the played levels (1 to <paramref name="levelCount"/> − 1), and how many of them were ever completed.</summary>
    public static (int Crowns, int Played) CrownsOfPlayed(int levelCount)
    {
        int crowns = 0, played = 0;
        for (int level = 1; level < levelCount; level++)
        {
            if (GetBestScore(level) == 0)
            {
                continue;
            }

            played++;
            if (HasCrown(level))
            {
                crowns++;
            }
        }
        return (crowns, played);
    }

    /// <summary>The most stars a pass helped by hints earns on the level map.</summary>
    public const int HintedStars = 2;

    /// <summary>
    /// A completed level in one write: its best result where <paramref name="score"/> beats it, and, unless the level was
    /// a replay, the level and global level one further. A pass with hints earns at most <see cref="HintedStars"/>
    /// stars and no crown; <paramref name="inPar"/> says the level took par pours or fewer. A crash keeps all of it or none.
    /// </summary>
    public static void CompleteLevel(int level, int score, bool replay, bool hinted = false, bool inPar = false)
    {
        var entries = new List<(string, PreferenceValue)>(4);
        if (!replay)
        {
            entries.Add((LevelKey, OneMore(GetLevel())));
            entries.Add((GlobalLevelKey, OneMore(GetGlobalLevel())));
        }
        if (score > GetBestScore(level))
        {
            entries.Add((BestScoreKey + Index(level), score));
        }
        // Apart from the score: a hinted 100 % keeps two stars, and a later 100 % on its own still earns the third.
        int stars = hinted ? Math.Min(HintedStars, StarsFor(score)) : StarsFor(score);
        if (stars > GetBestStars(level))
        {
            entries.Add((BestStarsKey + Index(level), stars));
        }
        // A hint shows a par solution, so the crown is for finding one.
        if (inPar && !hinted && !HasCrown(level))
        {
            entries.Add((CrownKey + Index(level), 1));
        }

        Store.SetMany(entries.ToArray());
    }

    /// <summary>The level being replayed from the level map, or null; a bad stored value reads as none, logged once.</summary>
    public static int? GetReplayLevel(int levelCount)
    {
        int level = CheckedPreferences.ReadInt(Running, ReplayKey, 0, 0, Math.Max(0, levelCount - 1));
        return level > 0 ? level : null;
    }

    public static string GetOpenAttempt() => Store.GetString(OpenAttemptKey, "");

    public static void SetOpenAttempt(string attempt) => Store.SetString(OpenAttemptKey, attempt);

    public static void SetReplayLevel(int level) => Store.SetInt(ReplayKey, level);

    public static void EndReplay()
    {
        if (Store.HasKey(ReplayKey))
        {
            Store.SetInt(ReplayKey, 0);
        }
    }

    /// <summary>
    /// Whether level <paramref name="level"/> of a list of <paramref name="levelCount"/> has been reached: every level
    /// up to the stored one, and all of them once a lap is done. Reads only, so the map never stores a derived lap.
    /// </summary>
    public static bool IsReached(int level, int levelCount)
    {
        if (level < 1 || level >= levelCount)
        {
            return false;
        }

        if (level <= GetLevel())
        {
            return true;
        }

        int levelsPerLap = levelCount - 2;
        int lap = Store.HasKey(LapKey) ? Store.GetInt(LapKey, 0) : levelsPerLap > 0 ? GetGlobalLevel() / levelsPerLap : 0;
        return lap > 0;
    }

    private static string Index(int level) => level.ToString(CultureInfo.InvariantCulture);
}
