using System.Collections;
using System.Globalization;
using Huewright.Engine;

/// <summary>The panel that ends a level: counts the level as done, shows the score and stars, then offers replay or continue.</summary>
public sealed class LevelCompletedUI : Script
{
    public UiText textMatchPercentage = null!;
    public SceneObject star1 = null!;
    public SceneObject star2 = null!;
    public SceneObject star3 = null!;
    public SceneObject buttonRetry = null!;
    public SceneObject buttonContinue = null!;

    /// <summary>The level's best result, shown with the score line.</summary>
    public UiText textBest = null!;

    /// <summary>Shown after the stars when the level took par pours or fewer.</summary>
    public SceneObject crown = null!;
    public ParCache pars = null!;

    /// <summary>Whether this finish earned the crown.</summary>
    public bool Crowned { get; private set; }

    public void SetDetail(int matchPercentage)
    {
        buttonContinue.Hide();
        buttonRetry.Hide();
        textMatchPercentage.Owner.Hide();

        textMatchPercentage.Text = "%" + matchPercentage.ToString(CultureInfo.InvariantCulture) + " MATCH!";

        // Progress and the best result are saved as soon as the panel opens, so quitting here keeps the level done.
        // A replay from the level map only improves the best result.
        GameManager? manager = GameManager.instance;
        int level = manager?.PlayedLevel ?? GameData.GetLevel();
        bool hinted = manager?.hintsUsed > 0;
        int previousBest;
        if (manager?.ownLevel is string own)
        {
            // The player's own level keeps its own best result and touches nothing of the campaign.
            previousBest = OwnLevels.BestScore(World, own);
            int stars = manager.Rules.Pass.StarsFor(matchPercentage);
            OwnLevels.Complete(World, own, matchPercentage, hinted ? Math.Min(GameData.HintedStars, stars) : stars);
        }
        else
        {
            previousBest = GameData.GetBestScore(level);
            Crowned = manager != null && !hinted && pars.For(manager.levelManager.levelData)?.Par is int par && manager.pours <= par;
            GameData.CompleteLevel(level, matchPercentage, manager?.replayLevel > 0, hinted, Crowned);
        }
        textBest.Text = previousBest == 0 ? "" : matchPercentage > previousBest ? "New best!" : "Best %" + previousBest.ToString(CultureInfo.InvariantCulture);
        textBest.Owner.Hide();

        // The stars shown are the stars saved: a pass helped by a hint earns at most its share.
        StartSequence(ShowStars(matchPercentage, hinted ? GameData.HintedStars : 3));
    }

    /// <summary>Reveals the stars <paramref name="matchPercentage"/> earns, at most <paramref name="mostStars"/>, then the score and the buttons.</summary>
    public IEnumerator ShowStars(int matchPercentage, int mostStars = 3)
    {
        yield return Wait.Seconds(0.1f);

        // The board's pass rule says how many stars the score earns; they show one by one.
        PassRule rule = GameManager.instance?.Rules.Pass ?? PassRule.Campaign;
        int stars = Math.Min(rule.StarsFor(matchPercentage), mostStars);
        SceneObject[] shown = [star1, star2, star3];
        for (int i = 0; i < stars && i < shown.Length; i++)
        {
            shown[i].Show();
            yield return Wait.Seconds(0.5f);
        }

        textMatchPercentage.Owner.Show();
        textBest.Owner.Show();
        // Beside the line of pours against par, once that line is there to explain it.
        if (Crowned)
        {
            yield return Wait.Seconds(0.3f);
            crown.Show();
        }
        yield return Wait.Seconds(1f);

        buttonContinue.Show();
        buttonRetry.Show();
    }

    public void ButtonTryAgain()
    {
        StaticData.ButtonClick();
        if (!IsReplay)
        {
            GameData.SetLevelAndGlobalLevel(GameData.GetLevel() - 1, GameData.GetGlobalLevel() - 1);
        }

        World.LoadScene(World.ActiveScene.Name);
    }

    /// <summary>The next level; after a replay, or after the last level of the list, the level map.</summary>
    public void ButtonContinue()
    {
        StaticData.ButtonClick();
        GameManager? manager = GameManager.instance;
        bool lapDone = manager != null && GameData.GetLevel() >= manager.listOfLevels.Count;
        // Only from the game itself: the editor's play test, built on the same scene, plays its draft again.
        if ((IsReplay || lapDone) && World.ActiveScene.Name == GameScene.Name)
        {
            GameData.EndReplay();
            World.LoadScene(LevelMapScene.Name);
            return;
        }
        World.LoadScene(World.ActiveScene.Name);
    }

    private static bool IsReplay => GameManager.instance is { } manager && (manager.replayLevel > 0 || manager.ownLevel != null);
}
