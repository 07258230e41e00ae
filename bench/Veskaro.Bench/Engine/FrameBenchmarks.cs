/*
 * Boots a scene of bare objects and times one host step. Setup copies the two parameters into
 * BenchGame, whose scene builder reads them during Boot. With Behaviours at 0 the scene is empty,
 * which gives the host's own cost to subtract from the other results.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Engine;

/// <summary>What one frame of the engine costs with many behaviours and waiting routines.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHost _host = null!;

    [Params(0, 1000, 10000)]
    public int Behaviours;

    [Params(false, true)]
    public bool WithRoutines;

    private sealed class Empty : Behaviour
    {
        /// <summary>
        /// Empty on purpose: the cost measured is that of calling it.
        /// </summary>
        public override void Update() { }
    }

    private sealed class Waiter : Behaviour
    {
        public override void Start() => StartCoroutine(Wait());

        private static IEnumerator Wait()
        {
            // A billion seconds is over thirty years, so the routine stays waiting for the whole
            // run.
            var wait = new WaitForSeconds(1e9f);
            yield return wait;
        }
    }

    private sealed class BenchGame : IGame
    {
        public int Count;
        public bool Routines;
        public string Title => "bench";
        public void ResetProcessState() { }
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, () =>
        {
            for (int i = 0; i < Count; i++)
            {
                var go = new GameObject("b" + i);
                go.AddComponent<Empty>();
                if (Routines) go.AddComponent<Waiter>();
            }
        }, "Bench");
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(new BenchGame { Count = Behaviours, Routines = WithRoutines },
            new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench") });
        _host.Boot();
        // Gets Start, and with it the launch of the routines, done before timing.
        _host.Step(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(1);
}
