/// <summary>
/// Where a board comes from and what judges it: a source of boards with its own rules and its own saved progress.
/// The water campaign is one; the paint campaign, the daily puzzle and the player's own levels sit beside it. Modes
/// never write each other's keys.
/// </summary>
public abstract class PlayMode
{
    public abstract string Name { get; }

    /// <summary>The rules a board of this mode is judged by.</summary>
    public abstract BoardRules RulesFor(LevelScriptable level);

    /// <summary>Whether a preference key holds this mode's saved progress.</summary>
    public abstract bool OwnsKey(string key);

    public override string ToString() => Name;
}
