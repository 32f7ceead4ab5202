namespace Huewright.Desktop;

/// <summary>
/// Turns the time that passed between two window frames into whole fixed world steps, and says how long until the
/// next one is due. Time owed beyond a few steps (a stall, a slow scene load) is dropped: catching all of it up would
/// fill the next frames with world steps and leave nothing drawn of what they changed.
/// </summary>
internal sealed class FramePacer(TimeSpan step, int maxStepsAtOnce)
{
    private TimeSpan _owed;

    public TimeSpan Step => step;

    /// <summary>The world steps to run for <paramref name="elapsed"/> more time; what is left over is owed to the next frame.</summary>
    public int StepsFor(TimeSpan elapsed)
    {
        if (elapsed > TimeSpan.Zero)
        {
            _owed += elapsed;
        }

        TimeSpan most = step * maxStepsAtOnce;
        if (_owed > most)
        {
            _owed = most;
        }

        int steps = (int)(_owed.Ticks / step.Ticks);
        _owed -= step * steps;
        return steps;
    }

    /// <summary>How long after the last <see cref="StepsFor"/> the next step falls due.</summary>
    public TimeSpan UntilNextStep => step - _owed;

    /// <summary>Forgets the time owed, so a world that stood still does not race to catch up.</summary>
    public void Reset() => _owed = TimeSpan.Zero;
}
