using BenchmarkDotNet.Attributes;
using Huewright.Engine;

namespace Huewright.Benchmarks.Game;

/// <summary>
/// One frame of the level editor in which a bottle of a six-bottle board changes its water, so the board must be
/// judged again: with the verdict worked out inside the frame, and with it on the thread pool as the game runs it.
/// The target is no editor frame over 20 ms.
/// </summary>
public class EditorChangeBenchmark
{
    private HeadlessHost host = null!;
    private LevelEditor editor = null!;
    private bool half;

    [Params(false, true)]
    public bool InTheBackground { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        IBackgroundWork work = InTheBackground ? new ThreadPoolWork() : new InlineWork();
        host = new HeadlessHost(new HeadlessOptions { Services = new WorldServices { Background = work, Log = new DebugLog(TextWriter.Null, null) } });
        GameSetup.Register(host.World);
        host.LoadScene(EditorScene.Name);
        host.Step();
        editor = host.World.ActiveScene.Find("LevelEditor")!.GetComponent<LevelEditor>()!;
        while (editor.Bottles.Count != 6)
        {
            editor.NextBottleSet();
            host.Step();
        }
        // Lime Light's board, a shipped six-bottle level: the solver has real work on it.
        LevelScriptable level = LevelList.Load(GameContent.DefaultRoot, new DebugLog(TextWriter.Null, null)).First(l => l.name == "Lime Light");
        LevelDraft draft = editor.Draft;
        draft.colors = [.. level.colors];
        draft.amounts = [.. level.listOfWaterLevel];
        // One mix a shade off, so it is not the shipped board itself.
        draft.mixes = [.. level.mixes!];
        draft.mixes[^1] = new ColorF(draft.mixes[^1].r, draft.mixes[^1].g, draft.mixes[^1].b + 1f / 255f, 1f);
        editor.SelectBottle(0);
        for (int i = 0; i < 100 && editor.Verdict == EditorVerdict.Checking; i++)
        {
            Thread.Sleep(100);
            host.Step();
        }
        if (!editor.Verdict.text.StartsWith("Solvable", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("Lime Light should be solvable in the editor: " + editor.Verdict.text);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void ChangeAndStep()
    {
        // Bottle 1 of Lime Light is full; half of it makes another board, judged anew each time.
        half = !half;
        editor.SetAmount(half ? eWaterAmount.half : eWaterAmount.full);
        host.World.Step(1.0 / 60.0);
    }
}
