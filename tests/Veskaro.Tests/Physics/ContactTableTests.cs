using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>
/// The contacts read a copy of every group's shapes and layers kept beside each other, and pushed
/// bodies hear of their pushes only after the passes: these tests change what that copy mirrors
/// while play goes on, and check that contacts and queries still see the world as it is.
/// </summary>
[Collection("Engine")]
public sealed class ContactTableTests
{
    [Fact]
    public void A_part_moved_to_an_ignored_layer_during_play_stops_blocking_and_blocks_again_when_moved_back()
    {
        using var host = Boot();
        const int ghosts = 9;
        WorldPhysics.IgnoreLayerCollision(0, ghosts);
        Box("wall", Vector3.Zero, new Vector3(0.4f, 4f, 4f));
        var root = new GameObject("swimmer");
        root.Transform.Position = new Vector3(-3f, 0, 0);
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var nose = new GameObject("Nose", root.Transform);
        nose.AddComponent<SphereCollider>().Radius = 0.5f;

        void Swim(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                rb.Velocity = new Vector3(2f, 0, 0);
                host.Step();
            }
        }

        Swim(120);
        Assert.InRange(rb.Position.X, -0.8f, -0.6f); // the nose's 0.5 radius against the wall's 0.2 half width

        nose.Layer = ghosts;
        Swim(30);
        Assert.True(rb.Position.X > 0f, "a part on a layer that ignores the wall still blocked the body");

        nose.Layer = 0;
        rb.Position = new Vector3(-3f, 0, 0);
        Swim(120);
        Assert.InRange(rb.Position.X, -0.8f, -0.6f);
    }

    [Fact]
    public void Right_after_a_step_of_pushes_every_collider_is_where_its_transforms_put_it()
    {
        using var host = Boot();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20f, 1f, 20f));
        // A crowd dropped into itself and onto the floor, with a rider: a body on a child object of
        // another body, pressed against a wall, so it moves with its carrier's pushes as well as its own.
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            var root = new GameObject("crate" + i);
            root.Transform.Position = new Vector3(i * 0.7f, 0.4f, (i % 2) * 0.3f);
            root.Transform.Rotation = EulerMath.FromEuler(0f, i * 17f, 0f);
            bodies.Add(root.AddComponent<Rigidbody>());
            var part = new GameObject("Part", root.Transform);
            part.Transform.LocalPosition = new Vector3(0, 0, 0.3f);
            part.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.6f);
            root.AddComponent<SphereCollider>().Radius = 0.45f;
        }
        var rider = new GameObject("rider", bodies[5].Transform);
        rider.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var riderBody = rider.AddComponent<Rigidbody>();
        riderBody.UseGravity = false;
        rider.AddComponent<SphereCollider>().Radius = 0.4f;
        Box("wall", new Vector3(bodies[5].Position.X + 0.6f, 1.5f, 0), new Vector3(0.4f, 1f, 4f));

        var colliders = EngineObject.FindObjectsOfType<Collider>();
        for (int step = 0; step < 40; step++)
        {
            riderBody.Velocity = new Vector3(1f, 0, 0);
            host.Step();
            foreach (var c in colliders)
            {
                var kept = c.CurrentShape(); // brings up to date only what is still queued
                var fresh = c.ComputeShape();
                Assert.True(Vector3.Distance(kept.Center, fresh.Center) < 1e-4f && Vector3.Distance(kept.Bounds.Min, fresh.Bounds.Min) < 1e-4f,
                    $"step {step}: {c.GameObject.Name} kept at {kept.Center}, its transforms put it at {fresh.Center}");
            }
            WorldPhysics.Current.Contacts.Validate();
        }
        Assert.True(bodies.Any(b => b.Position.X < -0.01f || b.Position.X > 3.51f), "the crowd never pushed apart");
        // Pushed only along the wall's normal itself, the rider keeps its height on its carrier.
        Assert.InRange(rider.Transform.LocalPosition.Y, 1.19f, 1.21f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_contact_copy_keeps_up_with_bodies_that_gain_lose_and_change_parts(int seed)
    {
        using var host = Boot();
        var random = new Random(seed);
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40f, 1f, 40f));
        var roots = new List<GameObject>();
        for (int step = 0; step < 150; step++)
        {
            // Bodies arrive with a few parts, parts come and go, switch off, turn trigger or change
            // layer, and whole bodies leave; everything stays close enough to keep meeting.
            int roll = random.Next(10);
            if (roll < 3 || roots.Count < 4)
            {
                var root = new GameObject("body" + step);
                root.Transform.Position = new Vector3(random.Next(-4, 5), 0.5f + random.Next(3), random.Next(-4, 5));
                root.AddComponent<Rigidbody>();
                int parts = 1 + random.Next(6);
                for (int p = 0; p < parts; p++) AddPart(root, random);
                roots.Add(root);
            }
            else if (roll < 5) AddPart(roots[random.Next(roots.Count)], random);
            else if (roll < 8)
            {
                var parts = roots[random.Next(roots.Count)].GetComponentsInChildren<Collider>();
                if (parts.Length > 0)
                {
                    var part = parts[random.Next(parts.Length)];
                    switch (random.Next(4))
                    {
                        case 0: part.Enabled = !part.Enabled; break;
                        case 1: part.IsTrigger = !part.IsTrigger; break;
                        case 2: part.GameObject.Layer = part.GameObject.Layer == 0 ? 5 : 0; break;
                        default: EngineObject.Destroy(part); break;
                    }
                }
            }
            else
            {
                int at = random.Next(roots.Count);
                EngineObject.Destroy(roots[at]);
                roots.RemoveAt(at);
            }
            host.Step();
            WorldPhysics.Current.Contacts.Validate();
        }
    }

    private static void AddPart(GameObject root, Random random)
    {
        var part = new GameObject("Part", root.Transform);
        part.Transform.LocalPosition = new Vector3(random.Next(-1, 2) * 0.4f, 0, random.Next(-1, 2) * 0.4f);
        if (random.Next(2) == 0) part.AddComponent<SphereCollider>().Radius = 0.3f;
        else part.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
    }
}
