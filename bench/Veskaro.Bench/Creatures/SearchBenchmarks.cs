using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;

namespace Veskaro.Bench.Creatures;

/// <summary>
/// A thousand waiting sharks in a wide sea, each searching once a second as sharks do. The frame in
/// which all of them search at once is the worst a second can hold; it is measured against a frame
/// in which none search, and the searches alone through the spatial index against a scan of every collider.
/// </summary>
[MemoryDiagnoser]
public class SearchBenchmarks
{
    private const int SharkCount = 1000;

    private GameHost _host = null!;
    private SharkAI[] _sharks = null!;
    private Collider[] _all = null!;

    private sealed class Sea : IGame
    {
        public string Title => "bench";
        public void ResetProcessState() { }
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, Build, "Sea");

        private static void Build()
        {
            var random = new Random(5);
            // Far from every shark: nobody ever finds a target, so everybody keeps searching.
            var player = new GameObject("Player") { Tag = "Player" };
            player.Transform.Position = new Vector3(5000, 0, 5000);
            player.AddComponent<SphereCollider>();
            for (int i = 0; i < SharkCount; i++)
            {
                var go = new GameObject("Shark") { Tag = "Enemy" };
                go.Transform.Position = new Vector3(random.NextSingle() * 1000f - 500f, -0.5f - random.NextSingle() * 3f, random.NextSingle() * 1000f - 500f);
                var rb = go.AddComponent<Rigidbody>();
                rb.UseGravity = false;
                var body = go.AddComponent<CapsuleCollider>();
                body.Direction = 2;
                body.Radius = 0.4f;
                body.Height = 2.5f;
                go.AddComponent<SharkAI>();
            }
            // Rocks and buoys, so that a search finds things it must pass over.
            for (int i = 0; i < 500; i++)
            {
                var rock = new GameObject("Rock");
                rock.Transform.Position = new Vector3(random.NextSingle() * 1000f - 500f, -2f, random.NextSingle() * 1000f - 500f);
                rock.AddComponent<SphereCollider>().Radius = 1.5f;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.Headless(new Sea(), new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench-search") });
        _host.Boot();
        _host.Advance(1.5);
        _sharks = EngineObject.FindObjectsOfType<SharkAI>();
        _all = EngineObject.FindObjectsOfType<Collider>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A frame in which no shark searches.</summary>
    [Benchmark(Baseline = true)]
    public void QuietFrame()
    {
        foreach (var s in _sharks) s.next = float.MaxValue;
        _host.Step(1);
    }

    /// <summary>The frame in which every shark's second comes round at once.</summary>
    [Benchmark]
    public void EverySharkSearchesFrame()
    {
        foreach (var s in _sharks) s.next = 0f;
        _host.Step(1);
    }

    /// <summary>The thousand searches alone, through the spatial index.</summary>
    [Benchmark]
    public int SearchesThroughTheIndex()
    {
        foreach (var s in _sharks) s.SearchForPlayer();
        return _sharks.Length;
    }

    /// <summary>The thousand searches done by testing every collider's distance: what the index saves.</summary>
    [Benchmark]
    public int SearchesByScanningEveryCollider()
    {
        int found = 0;
        foreach (var s in _sharks)
        {
            var p = s.Transform.Position;
            float r = s.detectRange;
            foreach (var c in _all)
            {
                if (Vector3.DistanceSquared(c.ClosestPoint(p), p) > r * r) continue;
                if (c.CompareTag("Player") || c.CompareTag("civilian")) { found++; break; }
            }
        }
        return found;
    }
}
