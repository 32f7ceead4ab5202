using System.Collections;
using System.Globalization;
using Huewright.Engine;

/// <summary>
/// The panel that ends a daily board: saves the day's result under the daily keys, shows the score, pours against
/// par, the daily stars and the streak, then offers Copy result, the level map and another try.
/// </summary>
public sealed class DailyCompletedUI : Script
{
    public UiText textScore = null!;
    public UiText textPours = null!;
    public UiText textStreak = null!;
    public UiText textDate = null!;
    public UiText textCopy = null!;
    public SceneObject star1 = null!;
    public SceneObject star2 = null!;
    public SceneObject star3 = null!;
    public SceneObject buttonCopy = null!;
    public SceneObject buttonContinue = null!;
    public SceneObject buttonRetry = null!;

    /// <summary>What Copy result puts on the clipboard; null before the panel has its result.</summary>
    public DailyResult? result;

    public void SetDetail(int matchPercentage)
    {
        buttonCopy.Hide();
        buttonContinue.Hide();
        buttonRetry.Hide();
        textScore.Owner.Hide();
        textPours.Owner.Hide();
        textStreak.Owner.Hide();

        GameManager? manager = PlayContext.Of(this)?.Manager;
        if (manager?.daily is not DailyBoard board)
        {
            return;
        }

        IPreferenceStore store = World.Preferences;
        DateOnly openedOn = manager.dailyOpenedOn;
        // Saved as the panel opens, so quitting here keeps the day done.
        DailyRecords.Complete(store, board.Day, openedOn, matchPercentage, manager.pours);
        int streak = DailyRecords.Streak(store, openedOn);
        int longest = DailyRecords.Longest(store, openedOn);

        result = new DailyResult(board.Day, board.Par, matchPercentage, [.. manager.pouredColors]);
        textDate.Text = DailyText.LongDate(board.Day);
        textScore.Text = "%" + matchPercentage.ToString(CultureInfo.InvariantCulture) + " MATCH!";
        textPours.Text = ParReadout.Line(manager.pours, board.Par);
        textStreak.Text = board.Day == openedOn
            ? DailyText.Streak(streak, longest)
            : "Played late: the streak counts days played on the day";
        World.Log.Detail(string.Create(CultureInfo.InvariantCulture,
            $"Daily {DailyRecords.DateText(board.Day)} done: {matchPercentage} %, {manager.pours} pours (par {board.Par}), streak {streak}"));
        StartSequence(ShowStars(manager.Rules.Pass.StarsFor(matchPercentage)));
    }

    private IEnumerator ShowStars(int stars)
    {
        yield return Wait.Seconds(0.1f);
        foreach (SceneObject star in new[] { star1, star2, star3 }.Take(stars))
        {
            star.Show();
            yield return Wait.Seconds(0.5f);
        }
        textScore.Owner.Show();
        textPours.Owner.Show();
        textStreak.Owner.Show();
        yield return Wait.Seconds(1f);
        buttonCopy.Show();
        buttonContinue.Show();
        buttonRetry.Show();
    }

    public void ButtonCopy()
    {
        if (result == null)
        {
            return;
        }

        StaticData.ButtonClick();
        World.Clipboard.SetText(result.ShareText());
        textCopy.Text = "Copied";
        World.Log.Detail("Daily result copied: " + result.ShareText().Split('\n')[0]);
    }

    /// <summary>Back to the level map, the campaign's own keys as they were.</summary>
    public void ButtonContinue()
    {
        StaticData.ButtonClick();
        DailyPlay.Close(World);
        World.LoadScene(LevelMapScene.Name);
    }

    public void ButtonTryAgain()
    {
        StaticData.ButtonClick();
        World.LoadScene(World.ActiveScene.Name);
    }

    protected override void OnUpdate()
    {
        if (!buttonContinue.IsShown)
        {
            return;
        }

        Keyboard keys = World.Keyboard;
        if (keys.WasPressedThisFrame(Key.Enter) || keys.WasPressedThisFrame(Key.Space) || keys.WasPressedThisFrame(Key.GamepadA))
        {
            ButtonContinue();
        }
        else if (keys.WasPressedThisFrame(Key.R) || keys.WasPressedThisFrame(Key.GamepadX))
        {
            ButtonTryAgain();
        }
        else if (keys.WasPressedThisFrame(Key.C))
        {
            ButtonCopy();
        }
    }
}

/// <summary>The daily puzzle's words: dates and the streak as the map and the panel show them.</summary>
public static class DailyText
{
    public static string LongDate(DateOnly day) => day.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture);

    public static string Streak(int streak, int longest)
    {
        string days = streak.ToString(CultureInfo.InvariantCulture) + (streak == 1 ? " day" : " days");
        return "Streak " + days + " · longest " + longest.ToString(CultureInfo.InvariantCulture);
    }
}
