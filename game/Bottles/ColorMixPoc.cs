using Huewright.Engine;

/// <summary>Demonstration: while Space is held, shows the mix of two sprites' colours and logs their similarity.</summary>
public class ColorMixPoc : Script
{
    /// <summary>Receives the mix.</summary>
    public SpriteRenderer sprite0 = null!;

    public SpriteRenderer sprite1 = null!;

    public SpriteRenderer sprite2 = null!;

    private PoorMansColorMixer _colorMixer = null!;

    private ColorDiffCalculator _colorDiffCalc = null!;

    protected override void OnStart()
    {
        _colorMixer = new PoorMansColorMixer();
        _colorDiffCalc = new ColorDiffCalculator();
    }

    protected override void OnUpdate()
    {
        if (!World.Keyboard.IsDown(Key.Space))
        {
            return;
        }

        sprite0.Color = _colorMixer.Mix([sprite1.Color, sprite2.Color]);
        // Only its log lines are wanted here.
        _colorDiffCalc.Compare(sprite1.Color, sprite2.Color);
    }
}
