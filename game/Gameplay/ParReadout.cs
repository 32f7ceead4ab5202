/*
 * Fills one text when the script starts, from the manager's pour count and the current level's
 * par, and does not refresh it afterwards.
 */
using System.Globalization;
using Huewright.Engine;

/// <summary>The level-complete panel's line of pours used against the level's par: "2 pours · par 2".</summary>
public sealed class ParReadout : Script
{
    public UiText text = null!;
    public ParCache pars = null!;

    protected override void OnStart()
    {
        GameManager? manager = PlayContext.Of(this)?.Manager;
        if (manager == null)
        {
            return;
        }

        int? par = pars.For(manager.levelManager.levelData)?.Par;
        text.Text = Line(manager.pours, par);
    }

    /// <summary>
    /// Without a par only the first half remains: Line(1, 3) gives "1 pour · par 3", Line(1, null)
    /// gives "1 pour".
    /// </summary>
    public static string Line(int pours, int? par)
    {
        string used = pours.ToString(CultureInfo.InvariantCulture) + (pours == 1 ? " pour" : " pours");
        return par is int p ? used + " · par " + p.ToString(CultureInfo.InvariantCulture) : used;
    }
}
