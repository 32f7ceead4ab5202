using BenchmarkDotNet.Attributes;
using Huewright.Engine;

namespace Huewright.Benchmarks.Game;

/// <summary>
/// One frame of the game scene on a six-bottle board in the middle of a pour: the pourer tilted and streaming,
/// the receiver's mask rising, every script, animator and tween of the scene running. The target is at most
/// 20 µs and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class GameSceneStepBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        host = new HeadlessHost();
        // Moss Agate, the finale: six bottles, an empty one first and a full one beside it.
        int level = LevelList.Load(GameContent.DefaultRoot, new DebugLog(TextWriter.Null, null)).FindIndex(l => l.name == "Moss Agate");
        host.World.Preferences.SetInt("Level", level);
        host.World.Preferences.SetInt("GlobalLevel", level + 1);
        GameSetup.Register(host.World);
        host.LoadScene(GameScene.Name);
        host.StepFor(0.5);

        List<MBottle> bottles = GameManager.instance!.levelManager.listOfBottles;
        if (bottles.Count != 6)
        {
            throw new InvalidOperationException($"Moss Agate should have six bottles, not {bottles.Count}");
        }

        host.Tap(ScreenOf(bottles[1]));
        host.StepFor(0.5);
        host.Tap(ScreenOf(bottles[0]));
        host.StepFor(1.5);
        if (!GameManager.instance.isFilling || bottles[1].anim.CurrentState != "FillFromFull")
        {
            throw new InvalidOperationException("the pour should be under way");
        }
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    // A frame of no length holds the pour at this moment, so every measured frame does the same work.
    [Benchmark]
    public void Step() => host.World.Step(0.0);

    private Vec2 ScreenOf(MBottle bottle)
    {
        Vec3 screen = host.World.MainCamera!.WorldToScreenPoint(bottle.Transform.Position);
        return new Vec2(screen.x, screen.y);
    }
}
