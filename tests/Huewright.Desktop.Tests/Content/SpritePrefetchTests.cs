/*
 * Checks that SpritePrefetch decodes in the background the sprites that are not loaded yet.
 * NamesIn picks the names, the constructor starts on them, and TryTake hands over each finished
 * mip chain once.
 */
using Huewright.Desktop.Content;

namespace Huewright.Desktop.Tests.Content;

public sealed class SpritePrefetchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("huewright-sprites-").FullName;

    /// <summary>
    /// The test framework creates an instance per test, so each test fills its own folder and
    /// Dispose removes it.
    /// </summary>
    public SpritePrefetchTests()
    {
        string fixtures = Path.Combine(AppContext.BaseDirectory, "content", "sprites");
        File.Copy(Path.Combine(fixtures, "red-over-blue.png"), Path.Combine(_folder, "drawn.png"));
        File.Copy(Path.Combine(fixtures, "red-over-blue.png"), Path.Combine(_folder, "later.png"));
        // Starts like a PNG and then breaks off, so it is listed by its name but fails to decode.
        File.WriteAllBytes(Path.Combine(_folder, "torn.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        File.WriteAllText(Path.Combine(_folder, "README.md"), "not a sprite");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task Sprites_the_first_frame_did_not_load_are_decoded_behind_it_each_handed_over_once()
    {
        IReadOnlyList<string> names = SpritePrefetch.NamesIn(_folder, loaded: name => name == "drawn");
        Assert.Equal(["later", "torn"], names);

        using var prefetch = new SpritePrefetch(_folder, names);
        // The limit turns a stuck decoder into a failed test. Completion must also be reached
        // despite the torn file.
        await prefetch.Completion.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(prefetch.TryTake("later", out IReadOnlyList<PixelImage>? levels));
        Assert.Equal("16x16 8x8 4x4 2x2 1x1", string.Join(" ", levels.Select(level => $"{level.Width}x{level.Height}")));
        Assert.False(prefetch.TryTake("later", out _));
        // A file that does not decode is left for the main thread to load and report.
        Assert.False(prefetch.TryTake("torn", out _));
        Assert.False(prefetch.TryTake("drawn", out _));
    }

    [Fact]
    public void A_missing_sprite_folder_has_nothing_to_prefetch() =>
        Assert.Empty(SpritePrefetch.NamesIn(Path.Combine(_folder, "gone"), _ => false));
}
