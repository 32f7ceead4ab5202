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

    public void SetDetail(int matchPercentage)
    {
        buttonContinue.Hide();
        buttonRetry.Hide();
        textMatchPercentage.Owner.Hide();

        textMatchPercentage.Text = "%" + matchPercentage.ToString(CultureInfo.InvariantCulture) + " MATCH!";

        // Progress advances as soon as the panel opens, so quitting here keeps the level done.
        GameData.SetLevelAndGlobalLevel(GameData.OneMore(GameData.GetLevel()), GameData.OneMore(GameData.GetGlobalLevel()));

        StartSequence(ShowStars(matchPercentage));
    }

    public IEnumerator ShowStars(int matchPercentage)
    {
        yield return Wait.Seconds(0.1f);

        if (matchPercentage >= 80)
        {
            star1.Show();
            yield return Wait.Seconds(0.5f);

            if (matchPercentage >= 81)
            {
                star2.Show();
                yield return Wait.Seconds(0.5f);

                if (matchPercentage >= 96)
                {
                    star3.Show();
                    yield return Wait.Seconds(0.5f);
                }
            }
        }

        textMatchPercentage.Owner.Show();
        yield return Wait.Seconds(1f);

        buttonContinue.Show();
        buttonRetry.Show();
    }

    public void ButtonTryAgain()
    {
        StaticData.ButtonClick();
        GameData.SetLevelAndGlobalLevel(GameData.GetLevel() - 1, GameData.GetGlobalLevel() - 1);
        World.LoadScene(World.ActiveScene.Name);
    }

    public void ButtonContinue()
    {
        StaticData.ButtonClick();
        World.LoadScene(World.ActiveScene.Name);
    }
}
