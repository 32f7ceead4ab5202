/*
 * Runs a ConfettiBurst on a headless host and checks when its pieces appear, how they move and
 * when they have faded. The constructor builds the world that each test starts from: a main camera
 * and a hidden effect object away from the origin. The tests then show or hide the effect, step
 * the host and compare the pieces' positions with the effect's own.
 */
using Huewright.Engine;

public sealed class ConfettiBurstTests : IDisposable
{
    private static readonly ColorF Teal = new(0.1f, 0.6f, 0.6f, 1f);

    private readonly HeadlessHost host = new();
    private readonly SceneObject effect;
    private readonly ConfettiBurst burst;

    /// <summary>
    /// The effect is hidden before the first step, so the half second passes with nothing shown and
    /// a test sees only the bursts it starts itself.
    /// </summary>
    public ConfettiBurstTests()
    {
        SceneObject camera = host.World.CreateObject("Main Camera");
        Camera2D main = camera.AddComponent<Camera2D>();
        main.IsMain = true;
        main.OrthographicSize = 48f;

        effect = host.World.CreateObject("EffectMatched");
        effect.Transform.Position = new Vec3(3f, 10f, 0f);
        burst = effect.AddComponent<ConfettiBurst>();
        burst.palette = [Teal];
        effect.Hide();
        host.StepFor(0.5);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A lazy query: each use reads the positions afresh, so the same property serves before and
    /// after stepping.
    /// </summary>
    private IEnumerable<Vec3> Positions => burst.Pieces.Select(p => p.Object.Transform.Position);

    // The fastest piece covers about two units in its first frame at this camera's zoom.
    private bool JustLeft(Vec3 piece) => Vec3.Distance(piece, effect.Transform.Position) < 2.5f;

    [Fact]
    public void NothingFliesUntilTheEffectIsShown()
    {
        Assert.Empty(burst.Pieces);
    }

    [Fact]
    public void ShowingTheEffectBurstsFromItsPositionThenThePiecesFallAndFade()
    {
        effect.Show();
        host.Step();

        Assert.Equal(burst.pieceCount, burst.Pieces.Count);
        Assert.All(Positions, p => Assert.True(JustLeft(p)));
        Assert.Contains(burst.Pieces, p => p.Object.GetComponent<SpriteRenderer>()!.Color.r == Teal.r);

        host.StepFor(0.4);
        Assert.True(Positions.Max(p => p.y) > effect.Transform.Position.y + 5f, "the burst should throw pieces upwards");
        Assert.True(Positions.Max(p => Math.Abs(p.x - effect.Transform.Position.x)) > 5f, "the burst should spread sideways");

        float highest = Positions.Average(p => p.y);
        host.StepFor(1.0);
        Assert.True(Positions.Average(p => p.y) < highest, "the pieces should fall");

        // About 4.4 seconds after the start every piece is transparent, yet the effect object
        // stays shown: fading out does not hide it.
        host.StepFor(3.0);
        Assert.All(burst.Pieces, p => Assert.Equal(0f, p.Alpha));
        Assert.True(effect.IsShown);
    }

    [Fact]
    public void ShowingTheEffectAgainStartsANewBurst()
    {
        effect.Show();
        // 4.5 seconds is past the point where the test above finds every piece at alpha 0, so any
        // alpha above 0 later must come from the second burst.
        host.StepFor(4.5);
        effect.Hide();
        host.Step();

        effect.Show();
        host.Step();

        Assert.All(burst.Pieces, p => Assert.True(p.Alpha > 0f));
        Assert.All(Positions, p => Assert.True(JustLeft(p)));
    }
}
