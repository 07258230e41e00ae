/*
 * Checks that the collider shapes kept by the physics stay equal to those their transforms give.
 * One test compares freshly computed shapes with the world matrix at several depths of parenting.
 * The other builds two bodies of several parts, swims one, makes a single kind of change, and
 * compares each kept shape, index leaf and contact group with a fresh calculation, both at once
 * and after more swimming. Pending changes are taken in by SyncDirty, which has to run before the
 * kept state is read.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>Colliders' shapes as the physics keeps them, against the transforms they are made from.</summary>
[Collection("Engine")]
public sealed class ShapeSyncTests
{
    /// <summary>A chain of <paramref name="depth"/> parents above the collider's object, each turned, moved and stretched unevenly.</summary>
    private static Transform Chain(int depth)
    {
        Transform? parent = null;
        // The bound is inclusive, so depth 0 still makes one object and the returned transform is
        // the lowest of depth + 1.
        for (int i = 0; i <= depth; i++)
        {
            var go = parent is null ? new GameObject("level" + i) : new GameObject("level" + i, parent);
            go.Transform.LocalPosition = new Vector3(1.5f - i, 0.25f * i + 2f, -0.7f * i);
            go.Transform.LocalRotation = EulerMath.FromEuler(10f + 25f * i, 40f - 15f * i, 5f * i);
            // Uneven scales under turned parents skew the world matrix, which is the hard case for
            // a shape. Level 2, for example, has the scale (1.6, 0.8, 1.0).
            go.Transform.LocalScale = new Vector3(1f + 0.3f * i, 0.8f, 1.2f - 0.1f * i);
            parent = go.Transform;
        }
        return parent!;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_shape_is_where_the_world_matrix_puts_it_however_deep_its_object_sits(int depth)
    {
        using var host = Boot();
        var t = Chain(depth);
        var sphere = t.GameObject.AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0.2f, -0.1f, 0.4f);
        sphere.Radius = 0.6f;
        var capsule = t.GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(-0.3f, 0.1f, 0f);
        capsule.Direction = 2;
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        var box = t.GameObject.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, -0.2f);
        box.Size = new Vector3(0.4f, 1f, 2f);

        // Centres are expected to follow the full matrix, but axes only the rotation and sizes
        // only the absolute lossy scale. A skewed chain therefore still gives a plain sphere,
        // capsule or box.
        var world = t.LocalToWorldMatrix;
        var scale = Vector3.Abs(t.LossyScale);
        var rotation = t.Rotation;

        var s = sphere.ComputeShape();
        AssertNear(Vector3.Transform(sphere.Center, world), s.Center, 1e-4f);
        // A sphere cannot stretch unevenly, so the largest scale counts: at depth 0 the scale is
        // (1, 0.8, 1.2) and the radius 0.6 × 1.2 = 0.72.
        Assert.Equal(0.6f * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), s.Radius, 4);

        var c = capsule.ComputeShape();
        var axis = Vector3.Transform(Vector3.UnitZ, rotation);
        var centre = Vector3.Transform(capsule.Center, world);
        // The capsule lies along z, so the larger of the x and y scales widens it and the z scale
        // lengthens it. P0 and P1 are the centres of the round ends, hence the radius taken off
        // half the height. At depth 0 the radius is 0.3 and the half length 1.8 × 1.2 × 0.5 - 0.3
        // = 0.78.
        float radius = 0.3f * MathF.Max(scale.X, scale.Y);
        float half = 1.8f * scale.Z * 0.5f - radius;
        AssertNear(centre - axis * half, c.P0, 1e-4f);
        AssertNear(centre + axis * half, c.P1, 1e-4f);
        Assert.Equal(radius, c.Radius, 4);

        var b = box.ComputeShape();
        AssertNear(Vector3.Transform(box.Center, world), b.Center, 1e-4f);
        AssertNear(Vector3.Transform(Vector3.UnitX, rotation), b.AxisX, 1e-4f);
        AssertNear(Vector3.Transform(Vector3.UnitY, rotation), b.AxisY, 1e-4f);
        AssertNear(Vector3.Transform(Vector3.UnitZ, rotation), b.AxisZ, 1e-4f);
        // Half extents are half the scaled size, at depth 0 (0.2, 0.4, 1.2).
        AssertNear(new Vector3(0.4f, 1f, 2f) * scale * 0.5f, b.HalfExtents, 1e-4f);
    }

    /// <summary>A swimming, turning body with a head, a torso and a fin on child objects and a tail one level further down.</summary>
    private static Rigidbody Swimmer(string name, Vector3 at)
    {
        var root = new GameObject(name);
        root.Transform.Position = at;
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        Part(root.Transform, "Head", new Vector3(0, 0, 1.2f)).AddComponent<SphereCollider>().Radius = 0.5f;
        var torso = Part(root.Transform, "Torso", Vector3.Zero).AddComponent<CapsuleCollider>();
        torso.Direction = 2;
        torso.Radius = 0.5f;
        torso.Height = 1.6f;
        Part(root.Transform, "Fin", new Vector3(0, 0.6f, 0)).AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.5f, 0.4f);
        // The stock carries no collider, so the tail's shape depends on a transform between it and
        // the body that has no shape of its own.
        var stock = Part(root.Transform, "Stock", new Vector3(0, 0, -0.8f));
        var tail = Part(stock.Transform, "Tail", new Vector3(0, 0, -0.4f)).AddComponent<CapsuleCollider>();
        tail.Direction = 2;
        tail.Radius = 0.3f;
        tail.Height = 1.2f;
        return rb;
    }

    private static GameObject Part(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static void Swim(GameHost host, Rigidbody rb, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // Both velocities are set again before each step, so whatever a step does to them
            // cannot bring the swimming to a halt.
            rb.Velocity = new Vector3(0.5f, 0f, 2f);
            rb.AngularVelocity = new Vector3(0f, 1.5f, 0.3f);
            host.Step();
        }
    }

    /// <summary>Every collider's kept shape and index leaf against the shape its transforms give it now.</summary>
    private static void AssertKeptShapesAreFresh(string when)
    {
        var world = WorldPhysics.Current;
        // Takes in changes still waiting, since the loop below reads what the physics has stored.
        world.SyncDirty();
        foreach (var c in world.Colliders)
        {
            var fresh = c.ComputeShape();
            Assert.True(Vector3.Distance(c.Shape.Center, fresh.Center) < 1e-4f && Vector3.Distance(c.Shape.Bounds.Min, fresh.Bounds.Min) < 1e-4f
                && Vector3.Distance(c.Shape.Bounds.Max, fresh.Bounds.Max) < 1e-4f,
                $"{when}: {c.GameObject.Name} kept at {c.Shape.Bounds}, its transforms put it at {fresh.Bounds}");
            // The leaf's box is an enlarged one, so it has to contain the shape's bounds and need
            // not equal them.
            Assert.True(world.Tree.FatBox(c.Proxy).Contains(fresh.Bounds), $"{when}: {c.GameObject.Name}'s leaf does not hold its shape");
            // The checks on contact groups below are for solid colliders only.
            if (c.IsTrigger) continue;
            Assert.True(c.Group!.Body == BodyAbove(c.Transform), $"{when}: {c.GameObject.Name} meets others as a part of {c.Group.Body?.Name ?? "no body"}");
            // Exact equality, with no tolerance: the group holds a copy of the leaf's box, which
            // must be renewed whenever the leaf is.
            Assert.True(c.Group.Parts[c.GroupIndex].Leaf == world.Tree.FatBox(c.Proxy), $"{when}: {c.GameObject.Name}'s copy of its leaf is not the leaf");
        }
        world.Contacts.Validate();
    }

    private static Rigidbody? BodyAbove(Transform? t)
    {
        // The walk starts at the collider's own object and stops at the nearest registered body.
        // One that is not registered is passed over, so its parts belong to a body further up or
        // to none.
        for (; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { IsRegistered: true } rb) return rb;
        return null;
    }

    [Theory]
    [InlineData("a part is moved")]
    [InlineData("a part is turned")]
    [InlineData("a part is scaled")]
    [InlineData("a part's size changes")]
    [InlineData("a part's centre changes")]
    [InlineData("the body is scaled")]
    [InlineData("the part under the stock is moved by its parent")]
    [InlineData("a part moves to the other body")]
    [InlineData("a part moves under the other body's stock")]
    [InlineData("a part leaves every body")]
    [InlineData("the body is put under the other one")]
    [InlineData("the body leaves")]
    [InlineData("a part moves under its own body's stock, which then turns")]
    [InlineData("a part turns trigger after its body was moved")]
    [InlineData("a part moves to the other body after its body was moved")]
    public void A_part_of_a_moving_body_has_the_shape_its_transforms_give_it_after_any_change(string change)
    {
        using var host = Boot();
        var a = Swimmer("a", Vector3.Zero);
        var b = Swimmer("b", new Vector3(6f, 0f, 0f));
        // Only the first body swims, so its kept shapes have already been carried along by steps
        // when the change comes.
        Swim(host, a, 5);
        AssertKeptShapesAreFresh("while swimming");

        var head = a.Transform.Find("Head")!;
        // Each label has to match its InlineData text exactly, as an unmatched one would change
        // nothing.
        switch (change)
        {
            case "a part is moved": head.LocalPosition = new Vector3(0.3f, 0.2f, 1.5f); break;
            case "a part is turned": a.Transform.Find("Fin")!.LocalRotation = EulerMath.FromEuler(0f, 30f, 20f); break;
            case "a part is scaled": a.Transform.Find("Torso")!.LocalScale = new Vector3(1f, 1.5f, 2f); break;
            case "a part's size changes": head.GameObject.GetComponent<SphereCollider>()!.Radius = 0.9f; break;
            case "a part's centre changes": a.Transform.Find("Fin")!.GameObject.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.4f, 0f); break;
            case "the body is scaled": a.Transform.LocalScale = new Vector3(2f, 1f, 1.5f); break;
            case "the part under the stock is moved by its parent": a.Transform.Find("Stock")!.LocalRotation = EulerMath.FromEuler(0f, 45f, 0f); break;
            case "a part moves to the other body": head.SetParent(b.Transform); break;
            case "a part moves under the other body's stock": head.SetParent(b.Transform.Find("Stock")); break;
            case "a part leaves every body": head.SetParent(null); break;
            // The parts must still belong to their own body, which stays nearer to them than the
            // new parent.
            case "the body is put under the other one": a.Transform.SetParent(b.Transform); break;
            case "the body leaves": a.Enabled = false; break;
            case "a part moves under its own body's stock, which then turns":
                head.SetParent(a.Transform.Find("Stock"));
                // These steps run with the head in its new place, so the later turn of the stock
                // must reach it through the new parent.
                Swim(host, a, 2);
                a.Transform.Find("Stock")!.LocalRotation = EulerMath.FromEuler(0f, 60f, 0f);
                break;
            case "a part turns trigger after its body was moved":
                // The move is still waiting when the head turns trigger, so both changes have to
                // be taken in together.
                a.Transform.Position += new Vector3(0.2f, 0f, 0f);
                head.GameObject.GetComponent<SphereCollider>()!.IsTrigger = true;
                break;
            case "a part moves to the other body after its body was moved":
                a.Transform.Position += new Vector3(0.2f, 0f, 0f);
                // The head keeps its local offset and not its place, so it jumps to about (6, 0,
                // 1.2) beside the other body.
                head.SetParent(b.Transform, keepWorld: false);
                break;
        }
        AssertKeptShapesAreFresh(change);
        Swim(host, a, 3);
        // Swimming the second body as well shows whether a part handed over to it is now carried
        // by it.
        Swim(host, b, 3);
        AssertKeptShapesAreFresh("swimming on after " + change);
    }
}
