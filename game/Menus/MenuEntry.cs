/// <summary>One settings row of the pause menu: an on/off switch or a 0–100 % slider, read and written through the given functions.</summary>
public sealed record MenuEntry(string Label, Func<bool>? IsOn = null, Action<bool>? SetOn = null, Func<int>? Percent = null, Action<int>? SetPercent = null)
{
    public bool IsSwitch => IsOn != null;

    public static MenuEntry Switch(string label, Func<bool> isOn, Action<bool> setOn) => new(label, IsOn: isOn, SetOn: setOn);

    public static MenuEntry Slider(string label, Func<int> percent, Action<int> setPercent) => new(label, Percent: percent, SetPercent: setPercent);
}
