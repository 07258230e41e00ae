/*
 * Checks the tree of bounding boxes, and the ray and sphere queries that run on it, against plain
 * loops over all the candidates. The first test drives the tree directly with leaves of its own.
 * The others fill a booted world with colliders, ask the same question through the index and
 * through a loop, then move, switch off or re-parent some colliders and ask again. The random
 * numbers come from fixed seeds, so a failure repeats, but an added or removed draw changes the
 * scene after it.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using static Veskaro.Tests.PhysicsFixture;

namespace Veskaro.Tests;

/// <summary>The index must answer exactly what a check of every collider would, however the world moves.</summary>
[Collection("Engine")]
public sealed class SpatialIndexTests
{
    /// <summary>
    /// Box is the exact box, which the test keeps up to date itself. Proxy is the handle that
    /// Insert returned, and Move and Remove need it.
    /// </summary>
    private sealed class Leaf(int id)
    {
        public readonly int Id = id;
        public Bounds Box;
        public int Proxy;
    }

    /// <summary>
    /// The visitor is a struct, but it writes to a list held by reference, so the caller sees the
    /// ids afterwards. Returning true lets the query go on to further leaves.
    /// </summary>
    private struct Collect(List<int> into) : ITreeVisitor<Leaf>
    {
        public bool Visit(Leaf item)
        {
            into.Add(item.Id);
            return true;
        }
    }

    [Fact]
    public void An_index_worn_by_leaves_that_keep_moving_is_built_again_and_still_finds_every_box()
    {
        // A crowd drifting about: leaves put back again and again, with some coming and going, until
        // the tree has been built again from the top several times.
        var random = new Random(5);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        Vector3 P(float extent) => new(R(-extent, extent), R(-extent, extent), R(-extent, extent));
        var tree = new AabbTree<Leaf>();
        var leaves = new List<Leaf>();
        Leaf Add(int id)
        {
            var leaf = new Leaf(id) { Box = Bounds.FromCenter(P(20f), new Vector3(R(0.2f, 2f))) };
            leaf.Proxy = tree.Insert(leaf.Box, leaf);
            leaves.Add(leaf);
            return leaf;
        }
        for (int i = 0; i < 300; i++) Add(i);
        var found = new List<int>();
        for (int round = 0; round < 40; round++)
        {
            foreach (var leaf in leaves)
            {
                var step = P(1.5f);
                // Both corners shift by the same step, so the box keeps its size.
                leaf.Box = new Bounds(leaf.Box.Min + step, leaf.Box.Max + step);
                // The proxy is not read back, so a handle must stay valid through moves and
                // rebuilds until its leaf is removed.
                tree.Move(leaf.Proxy, leaf.Box, step);
            }
            for (int k = 0; k < 5; k++)
            {
                int at = random.Next(leaves.Count);
                // The tree goes first, while the list still gives the leaf and its proxy.
                tree.Remove(leaves[at].Proxy);
                leaves.RemoveAt(at);
                // Ids must be unique for the duplicate check below. Round 3 with k = 2 gives 1032,
                // clear of the first 300 and of the other rounds. One leaf goes for each that
                // comes, so the count stays at 300.
                Add(1000 + round * 10 + k);
            }
            // Comes before the checks, so that in rounds with a rebuild they see the new tree.
            tree.RebuildIfWorn();
            tree.Validate();
            var query = Bounds.FromCenter(P(15f), new Vector3(R(1f, 8f)));
            found.Clear();
            var visitor = new Collect(found);
            tree.Query(query, ref visitor);
            // Every leaf whose box meets the query is found (its enlarged box holds its box).
            foreach (var leaf in leaves.Where(l => l.Box.Overlaps(query))) Assert.Contains(leaf.Id, found);
            // Extra leaves are allowed, as an enlarged box can meet the query where the exact one
            // does not, but no leaf may be reported twice.
            Assert.Equal(found.Count, found.Distinct().Count());
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Queries_through_the_index_match_a_check_of_every_collider(int seed)
    {
        using var host = Boot();
        var random = new Random(seed);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        Vector3 P(float extent) => new(R(-extent, extent), R(-extent, extent), R(-extent, extent));

        var colliders = new List<Collider>();
        for (int i = 0; i < 400; i++)
        {
            var at = P(60f);
            Collider c = (i % 3) switch
            {
                0 => Sphere("s" + i, at, R(0.2f, 3f)),
                1 => Box("b" + i, at, new Vector3(R(0.2f, 6f), R(0.2f, 6f), R(0.2f, 6f)), Quaternion.Normalize(new Quaternion(P(1), R(-1, 1)))),
                _ => Capsule("c" + i, at, R(0.2f, 1.5f), R(0.5f, 8f), random.Next(3)),
            };
            // Steps of 3, 7 and 5 share no factor, so kinds, triggers and layers mix. Number 35,
            // for example, is a capsule, a trigger and on layer 8.
            if (i % 7 == 0) c.IsTrigger = true;
            if (i % 5 == 0) c.GameObject.Layer = 8;
            colliders.Add(c);
        }
        var world = WorldPhysics.Current;

        for (int round = 0; round < 3; round++)
        {
            for (int q = 0; q < 150; q++)
            {
                var origin = P(80f);
                // The small offset lets a draw of exactly zero still be normalised.
                var dir = Vector3.Normalize(P(1f) + new Vector3(1e-3f));
                float max = R(5f, 200f);
                // Every fourth query leaves out layer 8 and every third ignores triggers, so
                // queries 0, 12, 24 and so on do both.
                int mask = q % 4 == 0 ? ~(1 << 8) : WorldPhysics.AllLayers;
                var trig = q % 3 == 0 ? QueryTriggerInteraction.Ignore : QueryTriggerInteraction.Collide;

                var expected = NaiveRaycast(world.Colliders, origin, dir, max, mask, trig);
                bool hit = WorldPhysics.Raycast(origin, dir, out var info, max, mask, trig);
                Assert.Equal(expected is not null, hit);
                // Distances are compared and not colliders, since two may be hit equally far away.
                if (hit) Assert.Equal(expected!.Value.Distance, info.Distance, 3);

                var center = P(70f);
                float radius = R(0.5f, 15f);
                // The names are sorted by creation order and compared as a sequence, so
                // OverlapSphere must return that order and not just the right set.
                var naive = world.Colliders
                    .Where(c => (mask & (1 << c.GameObject.Layer)) != 0 && (trig == QueryTriggerInteraction.Collide || !c.IsTrigger))
                    .Where(c => Vector3.Distance(c.ClosestPoint(center), center) <= radius + 1e-4f)
                    .OrderBy(c => c.CreationOrder).Select(c => c.Name).ToArray();
                var found = WorldPhysics.OverlapSphere(center, radius, mask, trig).Select(c => c.Name).ToArray();
                Assert.Equal(naive, found);
            }
            // Move, resize and switch off a share of the colliders, then ask again.
            foreach (var c in colliders.Where((_, i) => i % 4 == round))
            {
                c.Transform.Position += P(10f);
                // With w fixed at 1 the quaternion cannot have zero length before it is
                // normalised.
                c.Transform.Rotation = Quaternion.Normalize(new Quaternion(P(1), 1f));
            }
            // A collider's turn comes at most once in the three rounds, so each toggle switches
            // one off. No step runs before the next queries, which must take in these changes and
            // the moves above.
            foreach (var c in colliders.Where((_, i) => i % 11 == round)) c.Enabled = !c.Enabled;
            world.Tree.Validate();
        }
        // A perfectly balanced binary tree over 400 leaves needs 9 levels, so the limit leaves
        // room for wear but not for a tree that has turned into a chain.
        Assert.True(world.Tree.Height <= 24, $"tree height {world.Tree.Height} for {world.Tree.LeafCount} leaves");
    }

    [Fact]
    public void Colliders_under_moving_parents_are_found_where_they_are_after_every_move_and_re_parenting()
    {
        using var host = Boot();
        var random = new Random(4);
        float R(float min, float max) => min + (float)random.NextDouble() * (max - min);
        Vector3 P(float extent) => new(R(-extent, extent), R(-extent, extent), R(-extent, extent));

        // Roots with bare children beside the collider-holding ones, and colliders two levels down.
        var roots = new List<Transform>();
        var parts = new List<Collider>();
        for (int i = 0; i < 60; i++)
        {
            var root = new GameObject("root" + i).Transform;
            root.Position = P(50f);
            roots.Add(root);
            new GameObject("bare", root);
            var mid = new GameObject("mid", root).Transform;
            mid.LocalPosition = P(2f);
            for (int k = 0; k < 3; k++)
            {
                // The first part hangs directly under the root, the other two under the middle
                // object, so moving a root has to reach both depths.
                var part = new GameObject($"part{i}.{k}", k == 0 ? root : mid);
                part.Transform.LocalPosition = P(3f);
                Collider c = k == 1 ? part.AddComponent<BoxCollider>() : part.AddComponent<SphereCollider>();
                parts.Add(c);
            }
        }
        var world = WorldPhysics.Current;

        for (int round = 0; round < 6; round++)
        {
            // A third of the roots stay put in each round, a different third each time, so moved
            // and unmoved parts are mixed in the index.
            foreach (var root in roots.Where((_, i) => i % 3 != round % 3))
            {
                root.Position += P(6f);
                root.Rotation = Quaternion.Normalize(new Quaternion(P(1), 1f));
            }
            // Some parts change parents (keeping their place or not), some leave every parent.
            foreach (var c in parts.Where((_, i) => i % 9 == round))
            {
                // Even rounds hand the part to a random root, which may be the one it already has,
                // and odd rounds detach it.
                var to = round % 2 == 0 ? roots[random.Next(roots.Count)] : null;
                c.Transform.SetParent(to, keepWorld: random.Next(2) == 0);
            }
            host.Step();
            world.Tree.Validate();

            for (int q = 0; q < 100; q++)
            {
                var origin = P(70f);
                var dir = Vector3.Normalize(P(1f) + new Vector3(1e-3f));
                // The shapes computed afresh from the transforms, not as the index keeps them.
                float? expected = null;
                // Keeps the nearest hit within 150, the same limit that the indexed ray gets
                // below.
                foreach (var c in parts)
                    if (RayTests.Cast(c.ComputeShape(), origin, dir, 150f, 0f, out float t, out _) == RayResult.Hit && (expected is null || t < expected)) expected = t;
                bool hit = WorldPhysics.Raycast(origin, dir, out var info, 150f);
                Assert.Equal(expected is not null, hit);
                if (hit) Assert.Equal(expected!.Value, info.Distance, 3);

                var center = P(60f);
                float radius = R(1f, 12f);
                // The shapes are again computed afresh. The slack of 1e-4 keeps rounding from
                // dropping a collider that only just touches the sphere.
                var naive = parts.Where(c => Vector3.Distance(ShapeDistance.ClosestPoint(c.ComputeShape(), center), center) <= radius + 1e-4f)
                    .OrderBy(c => c.CreationOrder).Select(c => c.Name).ToArray();
                Assert.Equal(naive, WorldPhysics.OverlapSphere(center, radius).Select(c => c.Name).ToArray());
            }
        }
    }

    /// <summary>
    /// Gives the nearest hit among the colliders that pass the layer mask and the trigger rule, or
    /// null when there is none.
    /// </summary>
    private static (float Distance, Collider Collider)? NaiveRaycast(IEnumerable<Collider> all, Vector3 origin, Vector3 dir, float max, int mask, QueryTriggerInteraction q)
    {
        (float, Collider)? best = null;
        foreach (var c in all)
        {
            if ((mask & (1 << c.GameObject.Layer)) == 0 || q == QueryTriggerInteraction.Ignore && c.IsTrigger) continue;
            // The limit goes into the cast itself, so hits beyond it do not count. The strict
            // comparison keeps the first of two equal hits.
            if (c.Raycast(new Ray(origin, dir), out var hit, max) && (best is null || hit.Distance < best.Value.Item1)) best = (hit.Distance, c);
        }
        return best;
    }
}
