/*
 * Answers ray, swept-sphere and sphere-overlap questions against the registered colliders. A query
 * first rejects unusable numbers, then calls SyncDirty so shapes match the transforms, and walks
 * Tree with a struct visitor that applies the exact shape test and the shared Filter. Raycast and
 * SphereCast keep the nearest hit, CheckSphere stops at the first overlap, and RaycastAll and
 * OverlapSphere gather and sort what they find. Those two return lists owned by this world, so a
 * result holds only until the next call of the same query.
 */
using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    private readonly List<(float T, Collider C, Vector3 N)> _rayHits = new();
    private readonly List<Collider> _overlaps = new();
    private static readonly Comparison<Collider> ByCreation = static (a, b) => a.CreationOrder.CompareTo(b.CreationOrder);
    /// <summary>
    /// List.Sort is not stable, so equal distances fall back to creation order and ties come out
    /// the same way each time.
    /// </summary>
    private static readonly Comparison<(float T, Collider C, Vector3 N)> ByDistance = static (a, b) =>
    {
        int byT = a.T.CompareTo(b.T);
        return byT != 0 ? byT : a.C.CreationOrder.CompareTo(b.C.CreationOrder);
    };

    /// <summary>The filter every query shares: layer mask, triggers, and an optional hierarchy to leave out (the caller's own).</summary>
    private readonly struct Filter
    {
        public readonly int Mask;
        public readonly bool Triggers;
        public readonly Transform? Ignore;

        public Filter(int mask, QueryTriggerInteraction q, Transform? ignore, bool triggersByDefault)
        {
            Mask = mask;
            // Collide takes triggers regardless, UseGlobal follows the world's QueriesHitTriggers,
            // and other values leave them out.
            Triggers = q == QueryTriggerInteraction.Collide || q == QueryTriggerInteraction.UseGlobal && triggersByDefault;
            Ignore = ignore;
        }

        /// <summary>
        /// A collider on layer 8 needs bit 256 in the mask.
        /// </summary>
        public bool Accepts(Collider c) =>
            (Mask & (1 << (c.GameObject.Layer & 31))) != 0 &&
            (Triggers || !c.IsTrigger) &&
            (Ignore is null || !c.Transform.IsChildOf(Ignore));
    }

    private struct ClosestRay : ITreeRayVisitor<Collider>
    {
        public Vector3 Origin, Dir;
        public float Inflate;
        public Filter Filter;
        public Collider? Best;
        public float BestT;
        public Vector3 BestNormal;

        public float Visit(Collider c, float maxT)
        {
            // The shape first: most leaves a ray reaches are missed, and the filter reads further objects.
            if (RayTests.Cast(c.Shape, Origin, Dir, maxT, Inflate, out float t, out var n) != RayResult.Hit) return maxT;
            // A rejected collider leaves the limit as it was, so it cannot hide an accepted one
            // farther along.
            if (!Filter.Accepts(c)) return maxT;
            // At equal distance the earlier-created collider wins, so the order in which the tree
            // visits leaves does not decide the answer.
            if (Best is null || t < BestT || t == BestT && c.CreationOrder < Best.CreationOrder)
            {
                Best = c;
                BestT = t;
                BestNormal = n;
            }
            return t;
        }
    }

    private struct AllRay : ITreeRayVisitor<Collider>
    {
        public Vector3 Origin, Dir;
        public Filter Filter;
        public List<(float T, Collider C, Vector3 N)> Hits;

        public float Visit(Collider c, float maxT)
        {
            if (Filter.Accepts(c) && RayTests.Cast(c.Shape, Origin, Dir, maxT, 0f, out float t, out var n) == RayResult.Hit)
                Hits.Add((t, c, n));
            // The limit is not shortened as in ClosestRay, because colliders behind this one count
            // too.
            return maxT;
        }
    }

    private struct SphereOverlap : ITreeVisitor<Collider>
    {
        public Vector3 Center;
        public float Radius;
        public Filter Filter;
        public List<Collider>? Into;
        public bool Found;

        public bool Visit(Collider c)
        {
            // Leaves hold enlarged boxes, so one can be reached though the shape's own box is
            // clear of the sphere; this cheap test drops it before the costlier ones.
            if (!c.Shape.Bounds.Overlaps(new Bounds(Center - new Vector3(Radius), Center + new Vector3(Radius)))) return true;
            // A distance equal to the radius counts as touching, and a centre inside the shape has
            // a negative distance, so even radius 0 finds it.
            if (!Filter.Accepts(c) || ShapeDistance.SignedDistance(c.Shape, Center) > Radius) return true;
            Found = true;
            // With no list to fill, one overlap settles the question and false ends the walk.
            if (Into is null) return false;
            Into.Add(c);
            return true;
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q, Transform? ignore, out RaycastHit hit) =>
        Cast(origin, direction, 0f, maxDistance, mask, q, ignore, out hit);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q, Transform? ignore, out RaycastHit hit) =>
        Cast(origin, direction, MathF.Max(0f, radius), maxDistance, mask, q, ignore, out hit);

    private bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, int mask, QueryTriggerInteraction q, Transform? ignore, out RaycastHit hit)
    {
        hit = default;
        // The comparison is negated so that NaN fails it as well as negative distances; an
        // infinite distance passes. The unit direction makes BestT a world distance.
        if (!Normalize(ref direction) || !(maxDistance >= 0f) || !IsFinite(origin)) return false;
        SyncDirty();
        var v = new ClosestRay { Origin = origin, Dir = direction, Inflate = radius, Filter = new Filter(mask, q, ignore, QueriesHitTriggers) };
        Tree.RayCast(origin, direction, maxDistance, radius, ref v);
        if (v.Best is null) return false;
        // A swept sphere touches the surface one radius in from its centre.
        var point = origin + direction * v.BestT - v.BestNormal * radius;
        // A sphere of radius 0.5 swept along +X from the origin to a wall at x = 10 has BestT 9.5
        // and normal (-1, 0, 0), so the point lies at 9.5 + 0.5 = 10 while the reported distance
        // stays 9.5.
        hit = new RaycastHit(point, v.BestNormal, v.BestT, v.Best);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first, into the shared scratch list.</summary>
    public List<(float T, Collider C, Vector3 N)> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q)
    {
        // Cleared before the checks, so bad input gives an empty list and not the previous call's
        // hits.
        _rayHits.Clear();
        if (!Normalize(ref direction) || !(maxDistance >= 0f) || !IsFinite(origin)) return _rayHits;
        SyncDirty();
        var v = new AllRay { Origin = origin, Dir = direction, Filter = new Filter(mask, q, null, QueriesHitTriggers), Hits = _rayHits };
        Tree.RayCast(origin, direction, maxDistance, 0f, ref v);
        _rayHits.Sort(ByDistance);
        return _rayHits;
    }

    /// <summary>Colliders touching or inside the sphere, in creation order, into the shared scratch list.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int mask, QueryTriggerInteraction q)
    {
        _overlaps.Clear();
        if (!IsFinite(center) || !(radius >= 0f)) return _overlaps;
        SyncDirty();
        var v = new SphereOverlap { Center = center, Radius = radius, Filter = new Filter(mask, q, null, QueriesHitTriggers), Into = _overlaps };
        var box = new Bounds(center - new Vector3(radius), center + new Vector3(radius));
        Tree.Query(box, ref v);
        _overlaps.Sort(ByCreation);
        return _overlaps;
    }

    public bool CheckSphere(Vector3 center, float radius, int mask, QueryTriggerInteraction q, Transform? ignore)
    {
        if (!IsFinite(center) || !(radius >= 0f)) return false;
        SyncDirty();
        var v = new SphereOverlap { Center = center, Radius = radius, Filter = new Filter(mask, q, ignore, QueriesHitTriggers) };
        Tree.Query(new Bounds(center - new Vector3(radius), center + new Vector3(radius)), ref v);
        return v.Found;
    }

    private static bool Normalize(ref Vector3 direction)
    {
        float len = direction.Length();
        // Refuses zero, NaN and infinite lengths and leaves the direction untouched then. Length
        // squares the components, so one of 1e20 overflows to infinity and is refused too.
        if (!(len > 1e-12f) || !float.IsFinite(len)) return false;
        direction /= len;
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
