using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;

namespace Veskaro.Bench.Physics;

/// <summary>A booted headless world filled by a builder, for the physics benchmarks.</summary>
internal static class PhysicsBenchScene
{
    private sealed class BenchGame : IGame
    {
        public required Action Build;
        public string Title => "bench";
        public void ResetProcessState() { }
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, Build, "Bench");
    }

    public static GameHost Boot(Action build)
    {
        var host = GameHost.Headless(new BenchGame { Build = build },
            new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench") });
        host.Boot();
        host.Step(2);
        return host;
    }

    /// <summary>
    /// A sea of mixed shapes at the same density whatever their number: the area grows with the count,
    /// as a bigger level spreads out rather than packing tighter.
    /// </summary>
    public static float Scatter(int count, Random random)
    {
        float side = MathF.Sqrt(count) * 12f;
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("c" + i);
            go.Transform.Position = new Vector3(R(random, -side, side) / 2f, R(random, -15f, 15f), R(random, -side, side) / 2f);
            go.Transform.Rotation = EulerMath.FromEuler(R(random, 0, 360), R(random, 0, 360), 0);
            switch (i % 3)
            {
                case 0: go.AddComponent<SphereCollider>().Radius = R(random, 0.3f, 2f); break;
                case 1: go.AddComponent<BoxCollider>().Size = new Vector3(R(random, 0.5f, 4f), R(random, 0.5f, 4f), R(random, 0.5f, 4f)); break;
                default:
                    var c = go.AddComponent<CapsuleCollider>();
                    c.Radius = R(random, 0.3f, 1f);
                    c.Height = R(random, 1f, 5f);
                    break;
            }
        }
        return side;
    }

    public static float R(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
