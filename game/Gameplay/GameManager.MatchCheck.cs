using System.Collections;
using System.Globalization;
using Huewright.Engine;

public partial class GameManager
{
    /// <summary>Scores the bottle at the check point, counts the score up and either ends the level or sends the bottle back.</summary>
    public IEnumerator ShowAccuracy(MBottle bottle)
    {
        isCheckingMatch = true;
        float accuracyValue = GetAccuracyOf(levelManager.toMatch, bottle.myColor);
        textAccuracyP.Show();
        ClearReason();

        int match = 0;
        while (accuracyValue > match)
        {
            textAccuracyS.Text = PercentText(match);
            match += 2;
            if (accuracyValue < match)
            {
                match = (int)Math.Round((double)accuracyValue, MidpointRounding.ToEven);
                break;
            }

            // Shorter than a frame: the count advances once per frame.
            yield return Wait.Seconds(0.001f);
        }

        textAccuracyS.Text = PercentText(match);
        ShowReason(bottle, passed: PassesShown(match));

        if (PassesShown(match))
        {
            SoundManager.instance?.PlayClip(eSoundClipType.confitee);
            effectMatched.Transform.Position = WorldPointUnderMatchPoint();
            effectMatched.Show();
            yield return Wait.Seconds(2f);

            if (daily != null)
            {
                World.Instantiate(World.Resources.Load(DailyCompletedTemplate.Name)).GetComponent<DailyCompletedUI>()!.SetDetail(match);
                yield break;
            }
            EndEvent();
            SceneObject panel = World.Instantiate(World.Resources.Load("LevelCompletedUI"));
            panel.GetComponent<LevelCompletedUI>()!.SetDetail(match);
            panel.GetComponent<MunsellReadout>()?.Show(levelManager.toMatch, bottle.myColor);
            // The check stays on so the board ignores input until the panel reloads the scene.
            yield break;
        }

        misses++;
        yield return Wait.Seconds(2f);
        textAccuracyP.Hide();
        bottle.MoveToDefaultCancelChecking();
        currentClickBottle = null;
        lastMatchCheckingBottle = null;
        isCheckingMatch = false;
        SwipeUpRoutine = null;
    }

    /// <summary>The similarity of two colours as a percentage, 0 to 100.</summary>
    public float GetAccuracyOf(ColorF a, ColorF b) => AccuracyOf(colorCalculator.Compare(a, b));

    // Narrowed before scaling: the read-out counts against the single-precision product.
    private static float AccuracyOf(double similarity) => (float)similarity * 100f;

    /// <summary>The number the count-up of <see cref="ShowAccuracy"/> stops on: the percentage rounded half to even.</summary>
    public static int ShownPercent(double similarity) => (int)Math.Round((double)AccuracyOf(similarity), MidpointRounding.ToEven);

    /// <summary>Whether a similarity ends the level.</summary>
    public static bool IsMatch(double similarity) => PassRule.Campaign.IsMatch(similarity);

    /// <summary>
    /// The start of an attempt at the stored level: sent once, however often the board is opened again (from the
    /// level map, after a restart) before the attempt ends with a completion or a retry.
    /// </summary>
    public void StartEvent()
    {
        if (!IsProgression)
        {
            return;
        }

        string attempt = Progression();
        if (GameData.GetOpenAttempt() == attempt)
        {
            return;
        }

        GameData.SetOpenAttempt(attempt);
        SendProgression(ProgressionStatus.Start, "has started.");
    }

    public void EndEvent() => EndAttempt(ProgressionStatus.Complete);

    /// <summary>The level was left unfinished: the end event's line and string, with the status that says so.</summary>
    public void FailEvent() => EndAttempt(ProgressionStatus.Fail);

    private void EndAttempt(ProgressionStatus status)
    {
        SendProgression(status, "has ended.");
        if (IsProgression)
        {
            GameData.SetOpenAttempt("");
        }
    }

    /// <summary>
    /// Whether the board is the campaign's stored level. A replay is no progression (the events would name the stored
    /// level, not the one played), and neither is a daily board or one of the player's own levels.
    /// </summary>
    private bool IsProgression => replayLevel == 0 && daily == null && ownLevel == null;

    private static string Progression() =>
        string.Create(CultureInfo.InvariantCulture, $"{GameData.GetLap()}-{GameData.GetLevel()}");

    private void SendProgression(ProgressionStatus status, string ending)
    {
        if (!IsProgression)
        {
            return;
        }

        int globalLevel = GameData.GetGlobalLevel();
        int level = GameData.GetLevel();
        int lap = GameData.GetLap();

        World.Log.Detail(string.Create(CultureInfo.InvariantCulture,
            $"L|INF: level {globalLevel} with unique level id {level} on lap {lap} {ending}"));
        // The paint campaign's attempts are told apart from the water campaign's by their prefix.
        string campaign = GameData.Current == Campaign.Paint ? "paint-" : "";
        World.Analytics.ProgressionEvent(status, string.Create(CultureInfo.InvariantCulture, $"{campaign}{lap}-{level}"));
    }

    private static string PercentText(int match) => "%" + match.ToString(CultureInfo.InvariantCulture);
}
