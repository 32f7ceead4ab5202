using System.Globalization;
using Huewright.Engine;

/// <summary>A 0–100 % slider of the pause menu: press or drag on its track, or use Left and Right while it has focus.</summary>
public sealed class MenuSlider : Script
{
    // Values move in steps of 5 %, so a drag writes the store a handful of times, not every frame.
    public const int Step = 5;

    public MenuEntry entry = null!;
    public UiRect track = null!;
    public UiImage fill = null!;
    public UiRect knob = null!;
    public UiText readout = null!;

    private bool dragging;

    protected override void OnCreate() => RunsWhilePaused = true;

    protected override void OnUpdate()
    {
        Pointer pointer = World.Pointer;
        if (pointer.WasPressedThisFrame && Grabs(pointer.Position))
        {
            dragging = true;
        }

        if (dragging)
        {
            Set(PercentAt(pointer.Position.x));
        }

        if (!pointer.IsDown)
        {
            dragging = false;
        }

        Show();
    }

    /// <summary>Moves the value by <paramref name="steps"/> steps of 5 %.</summary>
    public void Nudge(int steps) => Set(entry.Percent!() + steps * Step);

    private void Set(int percent)
    {
        percent = Math.Clamp((int)MathF.Round(percent / (float)Step) * Step, 0, 100);
        if (percent != entry.Percent!())
        {
            entry.SetPercent!(percent);
        }
    }

    /// <summary>The track with some room above and below, so the knob is easy to catch.</summary>
    private bool Grabs(Vec2 screen)
    {
        Rect area = track.ScreenRect;
        float slack = area.height;
        return screen.x >= area.x - slack && screen.x <= area.xMax + slack && screen.y >= area.y - slack && screen.y <= area.yMax + slack;
    }

    private int PercentAt(float screenX)
    {
        Rect area = track.ScreenRect;
        return (int)MathF.Round(Math.Clamp((screenX - area.x) / area.width, 0f, 1f) * 100f);
    }

    private void Show()
    {
        int percent = entry.Percent!();
        fill.FillAmount = percent / 100f;
        knob.AnchoredPosition = new Vec2((percent / 100f - 0.5f) * track.SizeDelta.x, knob.AnchoredPosition.y);
        readout.Text = percent.ToString(CultureInfo.InvariantCulture) + " %";
    }
}
