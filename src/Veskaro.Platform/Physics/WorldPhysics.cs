using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>
/// World queries and global physics settings. Queries see every enabled collider where its transform
/// is at the moment of the call (moves made earlier in the same frame included).
/// </summary>
public static class WorldPhysics
{
    /// <summary>Layer 2, "Ignore Raycast": left out of <see cref="DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycastLayer = 1 << 2;

    /// <summary>Every layer but "Ignore Raycast": what ray casts use unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    public const int AllLayers = ~0;

    // The settings live on the world's physics, so each run starts with its own; this only remembers
    // which world's physics was found last, to spare the search on every query.
    private static World? _worldSeen;
    private static PhysicsWorld? _physics;

    /// <summary>World units per second squared.</summary>
    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>Whether queries report triggers when they do not say (true at start).</summary>
    public static bool QueriesHitTriggers
    {
        get => Current.QueriesHitTriggers;
        set => Current.QueriesHitTriggers = value;
    }

    /// <summary>The physics of the current world, created with it if the host did not add one.</summary>
    internal static PhysicsWorld Current
    {
        get
        {
            var world = World.Current;
            if (!ReferenceEquals(world, _worldSeen) || _physics is null)
            {
                _worldSeen = world;
                _physics = world.GetSystem<PhysicsWorld>();
                if (_physics is null)
                {
                    _physics = new PhysicsWorld();
                    world.AddSystem(_physics);
                }
            }
            return _physics;
        }
    }

    /// <summary>Forgets the last world's physics and the layer names; the settings go with the world.</summary>
    [ResetsPerRun]
    internal static void ResetSettings()
    {
        LayerMask.ResetNames();
        _worldSeen = null;
        _physics = null;
    }

    // ---------------- ray casts ----------------

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; colliders that contain the origin are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, null, out hitInfo);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, null, out _);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction, null, out hitInfo);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction, null, out _);

    /// <summary>Like <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggerInteraction)"/>, leaving out the colliders of <paramref name="ignore"/> and its children.</summary>
    public static bool RaycastIgnoring(Transform ignore, Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.Raycast(origin, direction, maxDistance, layerMask, queryTriggerInteraction, ignore, out hitInfo);

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.Raycast(start, end - start, Vector3.Distance(start, end), layerMask, queryTriggerInteraction, null, out hitInfo);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray, nearest first (a new array; see <see cref="RaycastNonAlloc(Ray, RaycastHit[], float, int, QueryTriggerInteraction)"/>).</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var hits = Current.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);
        var result = new RaycastHit[hits.Count];
        var dir = Vector3.Normalize(direction);
        for (int i = 0; i < hits.Count; i++) result[i] = new RaycastHit(origin + dir * hits[i].T, hits[i].N, hits[i].T, hits[i].C);
        return result;
    }

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hits along the ray written into <paramref name="results"/>; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var hits = Current.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);
        int n = Math.Min(hits.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = new RaycastHit(ray.GetPoint(hits[i].T), hits[i].N, hits[i].T, hits[i].C);
        return n;
    }

    // ---------------- swept spheres ----------------

    /// <summary>
    /// Sweeps a sphere along the ray; the hit's point is on the collider, its distance is how far the
    /// centre travelled. Colliders the sphere already overlaps at the start are not hit.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.SphereCast(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction, null, out hitInfo);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.SphereCast(ray.Origin, radius, ray.Direction, maxDistance, layerMask, queryTriggerInteraction, null, out hitInfo);

    // ---------------- overlaps ----------------

    /// <summary>Every collider touching or inside the sphere, in the order the colliders were created (a new array).</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.OverlapSphere(position, radius, layerMask, queryTriggerInteraction).ToArray();

    /// <summary>As <see cref="OverlapSphere"/>, written into <paramref name="results"/> (the first ones in creation order); returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = Current.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);
        int n = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Whether any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Current.CheckSphere(position, radius, layerMask, queryTriggerInteraction, null);

    // ---------------- layers ----------------

    /// <summary>Bodies and triggers on these two layers no longer meet (queries still see both).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (layer1 is < 0 or > 31 || layer2 is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer1), "Layers are numbered 0-31.");
        Current.IgnoreLayerCollision(layer1, layer2, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && !Current.LayersMeet(layer1, layer2);

    /// <summary>Brings every collider up to date with its transform now (queries and steps do this themselves).</summary>
    public static void SyncTransforms() => Current.SyncDirty();
}
