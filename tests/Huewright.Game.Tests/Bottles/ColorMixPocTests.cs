/*
 * Runs the colour mixing scene headless and checks that holding Space mixes two source sprites
 * into a third. The constructor registers and loads the scene, steps one frame and keeps the three
 * renderers, which the tests then recolour or read. Mixes are counted by their log lines, so a
 * frame that mixes twice or not at all is noticed even if the colour looks right.
 */
using Huewright.Engine;

public sealed class ColorMixPocTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SpriteRenderer mix;
    private readonly SpriteRenderer first;
    private readonly SpriteRenderer second;

    public ColorMixPocTests()
    {
        host.World.Scenes.Register(ColorMixPocScene.Name, ColorMixPocScene.Build);
        host.LoadScene(ColorMixPocScene.Name);
        host.Step();
        ColorMixPoc poc = host.World.ActiveScene.Find("ColorMixPoc")!.GetComponent<ColorMixPoc>()!;
        (mix, first, second) = (poc.sprite0, poc.sprite1, poc.sprite2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts afresh on each read, so it follows the log as frames run.
    /// </summary>
    private int MixLines => host.LogLines.Count(line => line.StartsWith("mixed color: ", StringComparison.Ordinal));

    [Fact]
    public void NothingMixesUntilSpaceIsHeld()
    {
        host.StepFor(0.5);

        Assert.Equal(ColorF.White, mix.Color);
        Assert.Equal(0, MixLines);
    }

    [Fact]
    public void EveryFrameOfTheHoldMixesTheCurrentColors()
    {
        host.KeyDown(Key.Space);
        for (int frame = 1; frame <= 5; frame++)
        {
            // A new colour each frame exposes a mix that reuses the colours from when the key went
            // down.
            first.Color = new ColorF(frame / 10f, 0.2f, 0.8f, 1f);
            host.Step();

            Assert.Equal(Average(first.Color, second.Color), mix.Color);
            Assert.Equal(frame, MixLines);
        }

        host.KeyUp(Key.Space);
        host.StepFor(0.25);
        // The quarter second after the release must add no mix to the five already counted.
        Assert.Equal(5, MixLines);
    }

    [Fact]
    public void EachMixAlsoLogsTheSimilarityOfTheTwoSources()
    {
        host.KeyDown(Key.Space);
        host.Step();

        // Only the last four labelled lines count, so anything logged while the scene loaded does
        // not matter.
        Assert.Collection(host.LogLines.Where(line => line.Contains(": ", StringComparison.Ordinal)).TakeLast(4),
            line => Assert.StartsWith("mixed color: ", line),
            line => Assert.StartsWith("similarity (linear): ", line),
            line => Assert.StartsWith("similarity (sin): ", line),
            line => Assert.StartsWith("similarity (result): ", line));
    }

    [Fact]
    public void SceneShowsTheHint()
    {
        UiText caption = host.World.ActiveScene.Find("Caption")!.GetComponent<UiText>()!;

        Assert.Equal("Hold Space to mix", caption.Text);
    }

    private static ColorF Average(ColorF a, ColorF b) => new((a.r + b.r) / 2f, (a.g + b.g) / 2f, (a.b + b.b) / 2f, 1f);
}
