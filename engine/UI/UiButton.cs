namespace Huewright.Engine;

/// <summary>
/// Fires <see cref="OnClick"/> when the pointer is pressed and then released inside its object's
/// <see cref="UiRect"/>, during the input phase. Buttons of hidden objects never fire.
/// </summary>
public sealed class UiButton : Component
{
    public Action? OnClick { get; set; }
}
