using Huewright.Engine;

/// <summary>
/// The level-complete panel's line comparing the target with the player's bottle in Munsell notation
/// ("Target 5YR 6/12", then "yours 4.8YR 6.1/11.6" below it); it appears with the score line.
/// </summary>
public class MunsellReadout : Script
{
    public UiText label = null!;
    public SceneObject appearsWith = null!;

    public void Show(ColorF target, ColorF yours) => label.Text = Line(target, yours);

    public static string Line(ColorF target, ColorF yours) =>
        "Target " + MunsellText.Format(MunsellText.Of(target)) + "\nyours " + MunsellText.Format(MunsellText.Of(yours));

    protected override void OnUpdate() => label.Owner.SetShown(appearsWith.IsShown);
}
