using Huewright.Engine;

/// <summary>A tutorial hand that keeps pointing at its bottle: tapping it, or swiping it upward.</summary>
public class TutorialHand : Script
{
    private const float BobHeight = 0.8f;
    private const float BobPerSecond = 1.4f;
    private const float SwipeLength = 7f;
    private const float SwipeSeconds = 1.1f;

    /// <summary>1 and 2 point at the game manager's first and second tutorial bottle; 3 swipes the second one up.</summary>
    public int step;

    /// <summary>Where the fingertip sits, from the bottle's centre.</summary>
    public Vec3 offset = new(1.5f, -4f, 0f);

    /// <summary>The three steps' words for a player on the mouse or a touch screen, and for one on the keys.</summary>
    public static readonly string[] TouchHints = ["Tap a bottle to lift it", "Tap another bottle to pour", "Swipe the matching bottle up"];
    public static readonly string[] KeyHints = ["Press Enter to lift the ringed bottle", "Ring another bottle, press Enter", "Press Up to send it to the check"];

    /// <summary>The step's line of words, and what it says to each kind of player; the line follows the last input.</summary>
    public UiText? hint;
    public string touchHint = "";
    public string keyHint = "";
    public FocusRing? keys;

    protected override void OnUpdate()
    {
        if (hint != null)
        {
            hint.Text = keys?.KeysInUse == true ? keyHint : touchHint;
        }

        GameManager? manager = PlayContext.Of(this)?.Manager;
        SceneObject? bottle = step == 1 ? manager?.bottleHelp1 : manager?.bottleHelp2;
        if (bottle == null)
        {
            return;
        }

        float time = World.Time;
        float lift = step == 3
            ? SwipeLength * (time % SwipeSeconds) / SwipeSeconds
            : BobHeight * MathF.Sin(time * BobPerSecond * 2f * MathF.PI);
        Transform.Position = bottle.Transform.Position + offset + new Vec3(0f, lift, 0f);
    }
}
