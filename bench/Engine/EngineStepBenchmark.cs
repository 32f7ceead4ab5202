using System.Collections;
using BenchmarkDotNet.Attributes;
using Huewright.Engine;

namespace Huewright.Benchmarks.Engine;

/// <summary>
/// One engine frame of a busy board: 200 updating scripts, 20 running tweens and 20 timed sequences waiting
/// between their steps. The target is at most 10 µs and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class EngineStepBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        World world = host.World;
        for (int set = 0; set < 20; set++)
        {
            SceneObject bottleSet = world.CreateObject($"BottleSet{set}");
            for (int i = 0; i < 10; i++)
            {
                SceneObject bottle = world.CreateObject($"Bottle{i}", bottleSet.Transform);
                world.CreateObject("water", bottle.Transform).AddComponent<SpriteRenderer>();
                Ticker ticker = bottle.AddComponent<Ticker>();
                if (i == 0)
                {
                    ticker.Waits = true;
                    bottle.Transform.MoveTo(new Vec3(set, 100f, 0f), 1e9f, ease: Ease.Linear);
                }
            }
        }

        // Creation, start, and the sequences' first steps happen here, outside the measured frames.
        for (int i = 0; i < 120; i++)
        {
            host.Step();
        }
    }

    [GlobalCleanup]
    public void CleanUp() => host.Dispose();

    [Benchmark]
    public void Step() => host.Step();

    public sealed class Ticker : Script
    {
        public bool Waits { get; set; }

        public int Frames { get; private set; }

        protected override void OnStart()
        {
            if (Waits)
            {
                StartSequence(Pulse());
            }
        }

        protected override void OnUpdate() => Frames++;

        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return Wait.Seconds(0.5f);
                Frames--;
            }
        }
    }
}
