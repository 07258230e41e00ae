/*
 * Setup fills a world with a floor, a ring of trigger boxes and gravity-free capsules, then keeps
 * its PhysicsWorld. FixedStep steers every body and advances that world directly, without a host
 * frame around it. The bodies and speeds are stored by index while the scene is built, so Boot
 * must finish before the first FixedStep.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;

namespace Veskaro.Bench.Physics;

/// <summary>
/// One fixed step of physics with 1,000 moving bodies and 100 triggers over a sea floor: integration,
/// index updates, contacts between the bodies, and trigger bookkeeping. The bodies circle the centre
/// so the scene stays the same however many steps the run takes.
/// </summary>
[MemoryDiagnoser]
public class StepBenchmarks
{
    private const int Bodies = 1000;
    private const int Triggers = 100;
    private const float Radius = 120f;

    private GameHost _host = null!;
    private PhysicsWorld _physics = null!;
    private readonly Rigidbody[] _bodies = new Rigidbody[Bodies];
    private readonly float[] _speeds = new float[Bodies];

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(3);
        _host = PhysicsBenchScene.Boot(() =>
        {
            var floor = new GameObject("floor");
            // Two units thick, so its top lies at -19, below the lowest body centre at -10.
            floor.Transform.Position = new Vector3(0, -20, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(400, 2, 400);
            for (int i = 0; i < Triggers; i++)
            {
                var zone = new GameObject("zone" + i);
                // Even angles with random distances: zone 25 of 100 sits a quarter turn round,
                // somewhere between 20 and 120 units out.
                float angle = i * MathF.Tau / Triggers;
                zone.Transform.Position = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * PhysicsBenchScene.R(random, 20f, Radius);
                var box = zone.AddComponent<BoxCollider>();
                box.Size = new Vector3(6, 6, 6);
                box.IsTrigger = true;
            }
            for (int i = 0; i < Bodies; i++)
            {
                var shark = new GameObject("shark" + i);
                float angle = PhysicsBenchScene.R(random, 0, MathF.Tau);
                shark.Transform.Position = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * PhysicsBenchScene.R(random, 10f, Radius)
                    + new Vector3(0, PhysicsBenchScene.R(random, -10f, 10f), 0);
                shark.AddComponent<CapsuleCollider>().Direction = 2;
                _bodies[i] = shark.AddComponent<Rigidbody>();
                // With gravity the bodies would gain downward speed in each step and leave the
                // triggers' height.
                _bodies[i].UseGravity = false;
                _speeds[i] = PhysicsBenchScene.R(random, 2f, 8f);
            }
        });
        _physics = WorldPhysics.Current;
        // Runs 0.4 s of simulated time before measuring, so the first contacts and trigger entries
        // are not timed.
        for (int i = 0; i < 20; i++) FixedStep();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FixedStep()
    {
        // Velocity is set afresh before each step, which discards whatever the contacts did to it
        // in the last one. This loop is part of the time measured.
        for (int i = 0; i < Bodies; i++)
        {
            var rb = _bodies[i];
            var p = rb.Position;
            // A quarter turn from the body's position: at x = 30, z = 40 it gives (-40, 0, 30),
            // normalised to (-0.8, 0, 0.6). The small offset keeps a body exactly at the centre
            // from normalising a zero vector into NaN.
            var tangent = Vector3.Normalize(new Vector3(-p.Z, 0, p.X) + new Vector3(1e-4f, 0, 0));
            rb.Velocity = tangent * _speeds[i];
        }
        _physics.FixedStep(0.02f);
    }
}
