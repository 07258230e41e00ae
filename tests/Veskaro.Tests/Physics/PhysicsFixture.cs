/*
 * Boots a world with an empty scene and builds the colliders and bodies that the physics tests
 * place in it. A test calls Boot first, keeps the host in a using, and then creates shapes; each
 * builder returns the collider, which Body can take to put a Rigidbody on the same object. A shape
 * not passed to Body has no body of its own.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Physics;

namespace Veskaro.Tests;

/// <summary>An empty booted world and one-line builders for collider objects, for the physics tests.</summary>
internal static class PhysicsFixture
{
    public static GameHost Boot() => new TestGame().Scene(() => { }, "Empty").Boot();

    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var c = go.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        // Without a rotation the object keeps the one it was created with.
        if (rotation is { } r) go.Transform.Rotation = r;
        var c = go.AddComponent<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Direction picks the long axis: 0 is x, 1 is y and 2 is z. Height includes the round ends, so
    /// radius 1 and height 4 reach 2 from the centre.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, int direction = 1, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Call once for each collider object, as every call adds another Rigidbody.
    /// </summary>
    public static Rigidbody Body(Collider collider, bool gravity = true, bool kinematic = false)
    {
        var rb = collider.GameObject.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        rb.IsKinematic = kinematic;
        return rb;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // Compares the straight-line distance, not each component. A NaN in either vector makes
        // the comparison false, so the assertion fails.
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
