using Huewright.Engine;

/// <summary>An on/off switch of the pause menu: a click on its row flips it; it shows the setting's live state.</summary>
public sealed class MenuSwitch : Script
{
    private const float KnobTravel = 24f;
    private static readonly ColorF OnColor = UiPalette.Green;
    private static readonly ColorF OffColor = UiObjects.Rgb(196, 200, 218);

    public MenuEntry entry = null!;
    public UiImage track = null!;
    public UiRect knob = null!;

    protected override void OnCreate() => RunsWhilePaused = true;

    public void Flip()
    {
        StaticData.ButtonClick();
        entry.SetOn!(!entry.IsOn!());
        Show();
    }

    // Follows the setting every frame, so a change made elsewhere (F11) shows too.
    protected override void OnUpdate() => Show();

    private void Show()
    {
        bool on = entry.IsOn!();
        track.Color = on ? OnColor : OffColor;
        knob.AnchoredPosition = new Vec2(on ? KnobTravel : -KnobTravel, knob.AnchoredPosition.y);
    }
}
