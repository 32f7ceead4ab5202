namespace Huewright.Engine;

/// <summary>
/// Runs work away from the frame, for computations too long for one frame (a solver's verdict). The work must not
/// touch the world; a later frame picks up its result.
/// </summary>
public interface IBackgroundWork
{
    Task<T> Run<T>(Func<T> work);
}

/// <summary>Runs the work at once on the caller's thread: headless hosts stay exact, frame by frame.</summary>
public sealed class InlineWork : IBackgroundWork
{
    public Task<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }
}

/// <summary>Runs the work on the thread pool, so the frames go on while it runs.</summary>
public sealed class ThreadPoolWork : IBackgroundWork
{
    public Task<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        return Task.Run(work);
    }
}
