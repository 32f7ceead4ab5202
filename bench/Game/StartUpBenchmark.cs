using BenchmarkDotNet.Attributes;
using Huewright.Engine;

namespace Huewright.Benchmarks.Game;

/// <summary>
/// The game's own share of the time to the first frame: reading the content (levels, bottle sets, settings, sounds),
/// registering the scenes (the level editor's palette and bottle sets among them), building the game scene and
/// stepping its first frame. Par is not worked out here: the level-complete panel solves its level when it opens.
/// </summary>
public class StartUpBenchmark
{
    [Benchmark]
    public void RegisterAndFirstFrame()
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        using var host = new HeadlessHost();
        host.World.Preferences.SetInt("Level", 13);
        host.World.Preferences.SetInt("GlobalLevel", 13);
        GameSetup.Register(host.World);
        host.LoadScene(GameScene.Name);
        host.Step();
    }
}
