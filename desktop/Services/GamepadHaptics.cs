using Huewright.Engine;
using Microsoft.Xna.Framework.Input;

namespace Huewright.Desktop.Services;

/// <summary>The desktop's haptics: a short full-strength rumble of the first gamepad, nothing without one.</summary>
internal sealed class GamepadHaptics : IHaptics
{
    public const double PulseSeconds = 0.08;

    private readonly Func<double> _now;
    private double? _stopAt;

    /// <param name="now">Game time in seconds; the pulse is timed on it so no wall clock is read.</param>
    public GamepadHaptics(Func<double> now) => _now = now;

    public void HeavyImpact()
    {
        if (!GamePad.GetState(0).IsConnected || !GamePad.SetVibration(0, 1f, 1f))
        {
            return;
        }

        _stopAt = _now() + PulseSeconds;
    }

    /// <summary>Ends a pulse at once, as when the game is paused in the middle of one.</summary>
    public void Stop()
    {
        if (_stopAt is null)
        {
            return;
        }

        GamePad.SetVibration(0, 0f, 0f);
        _stopAt = null;
    }

    /// <summary>Ends a pulse that has run its time; the host calls it every frame.</summary>
    public void Update()
    {
        if (_stopAt is not { } stopAt || _now() < stopAt)
        {
            return;
        }

        GamePad.SetVibration(0, 0f, 0f);
        _stopAt = null;
    }
}
