using Huewright.Engine;

/// <summary>
/// What the scripts of one game scene share: the level on the board and its mode, its bottles, its mixing and pass
/// rules, the settings and the world's services. <see cref="GameScene"/> makes one per scene and hands it to the
/// scripts it builds; a script made later (a panel from a template) finds it with <see cref="Of(Scene)"/>. It goes
/// with its scene.
/// </summary>
public sealed class PlayContext
{
    public PlayContext(Scene scene, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        Scene = scene;
        Content = content;
        Settings = Settings.Of(scene);
        scene.AddService(this);
    }

    /// <summary>The play context of <paramref name="scene"/>, or null outside a game scene.</summary>
    public static PlayContext? Of(Scene scene) => scene?.GetService<PlayContext>();

    /// <summary>The play context of the scene <paramref name="component"/> is in, or null outside a game scene.</summary>
    public static PlayContext? Of(Component component) => component == null ? null : Of(component.Owner.Scene);

    public Scene Scene { get; }

    /// <summary>The clock, input, preference store, log and outside services.</summary>
    public World World => Scene.World;

    public GameContent Content { get; }

    /// <summary>The player's settings, with a change notice.</summary>
    public Settings Settings { get; }

    /// <summary>The mode the level on the board came from.</summary>
    public PlayMode Mode { get; private set; } = CampaignMode.Water;

    /// <summary>The level on the board; null until one is put there.</summary>
    public LevelScriptable? Level { get; private set; }

    /// <summary>The rules the board is judged by, from its mode; the campaign's before a level is put on the board.</summary>
    public BoardRules Rules { get; private set; } = BoardRules.Campaign;

    public MixingRule Mixing => Rules.Mixing;

    public PassRule Pass => Rules.Pass;

    /// <summary>The bottles on the board, in set order.</summary>
    public IReadOnlyList<MBottle> Bottles => LevelManager?.listOfBottles ?? (IReadOnlyList<MBottle>)[];

    /// <summary>The scene's game manager (its other scripts reach it here, not through the static instance).</summary>
    public GameManager? Manager { get; internal set; }

    /// <summary>The scene's level manager, which builds the board.</summary>
    public LevelManager? LevelManager { get; internal set; }

    /// <summary>Puts <paramref name="level"/> of <paramref name="mode"/> on the board: the rules follow.</summary>
    public void Play(PlayMode mode, LevelScriptable level)
    {
        ArgumentNullException.ThrowIfNull(mode);
        ArgumentNullException.ThrowIfNull(level);
        Mode = mode;
        Level = level;
        Rules = mode.RulesFor(level);
    }
}
