using System.Collections.Concurrent;

namespace Huewright.Desktop.Content;

/// <summary>
/// Decodes sprites and builds their mip chains on a background thread once the first frame is up, so a later
/// first use (the level-complete panel, the pause menu) only uploads them. The world and the graphics device stay
/// on the main thread; a sprite that fails here is left for the main thread to load and report.
/// </summary>
internal sealed class SpritePrefetch : IDisposable
{
    private readonly ConcurrentDictionary<string, IReadOnlyList<PixelImage>> _ready = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <param name="spriteFolder">The folder of the sprites' PNG files.</param>
    /// <param name="names">Sprite names in the order to decode them; the main thread may take any of them first.</param>
    public SpritePrefetch(string spriteFolder, IReadOnlyList<string> names)
    {
        _thread = new Thread(() => Run(spriteFolder, names))
        {
            IsBackground = true,
            // Never at the cost of the frames it runs behind.
            Priority = ThreadPriority.BelowNormal,
            Name = "Sprite prefetch",
        };
        _thread.Start();
    }

    /// <summary>Every PNG file's sprite name in <paramref name="spriteFolder"/> that <paramref name="loaded"/> does not hold yet, by name.</summary>
    public static IReadOnlyList<string> NamesIn(string spriteFolder, Func<string, bool> loaded)
    {
        if (!Directory.Exists(spriteFolder))
        {
            return [];
        }

        return Directory.EnumerateFiles(spriteFolder, "*.png")
            .Select(path => Path.GetFileNameWithoutExtension(path))
            .Where(name => !loaded(name))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Completes when every name has been tried, or the prefetch was stopped.</summary>
    public Task Completion => _done.Task;

    /// <summary>The decoded mip chain of <paramref name="name"/> when it is ready, handed over once.</summary>
    public bool TryTake(string name, out IReadOnlyList<PixelImage> levels) => _ready.TryRemove(name, out levels!);

    /// <summary>The sprite's decoded mip chain, or null when its file is missing or does not decode.</summary>
    public static IReadOnlyList<PixelImage>? TryDecode(string spriteFolder, string name)
    {
        try
        {
            using FileStream stream = File.OpenRead(Path.Combine(spriteFolder, name + ".png"));
            return PixelImage.Decode(stream).MipChain();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private void Run(string spriteFolder, IReadOnlyList<string> names)
    {
        try
        {
            foreach (string name in names)
            {
                if (_stop.IsCancellationRequested)
                {
                    return;
                }
                // A sprite that fails is met again by the main thread on first use and logged there.
                if (TryDecode(spriteFolder, name) is { } levels)
                {
                    _ready[name] = levels;
                }
            }
        }
        finally
        {
            _done.TrySetResult();
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        _stop.Dispose();
        _ready.Clear();
    }
}
