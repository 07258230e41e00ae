using System.Numerics;
using Veskaro.Game.creatures.models;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// The people who must not be shot, and the prisoners, built once a run. Civilians (tagged
/// "civilian": a death fails the level) wear bright clothes and a diamond marker; prisoners (tagged
/// "prisoner") wear orange and a downward triangle; swimmers are civilians in the sea. The placement
/// helpers put one in a level set on its route.
/// </summary>
public static class CivilianTemplates
{
    public const int Hp = 100;
    public const int Variants = 6;

    private static readonly Dictionary<(string Kind, int Variant), GameObject> Built = new();

    /// <summary>A civilian walking a route of rigid-body steps (<see cref="CivilianAI"/>).</summary>
    public static GameObject Walker(int variant = 0) => Get("walker", variant, BuildWalker);

    /// <summary>A civilian on patrol points who runs along them once shooting starts (<see cref="PatrolBehavior"/>, <see cref="CivilianController"/>).</summary>
    public static GameObject Stroller(int variant = 0) => Get("stroller", variant, BuildStroller);

    /// <summary>A civilian that a walker generator makes: it walks by navigation to its root's target point and leaves there.</summary>
    public static GameObject Passer(int variant = 0) => Get("passer", variant, BuildPasser);

    /// <summary>A swimmer off the beach, face down in the water, on a route like a walker.</summary>
    public static GameObject Swimmer(int variant = 0) => Get("swimmer", variant, BuildSwimmer);

    /// <summary>A prisoner who waits, then walks for the escape, and runs for it at the first shot (<see cref="idletorun"/>).</summary>
    public static GameObject Prisoner(int variant = 0) => Get("prisoner", variant, BuildPrisoner);

    /// <summary>Places a walking civilian at the first point of <paramref name="route"/>, walking it in a loop or once.</summary>
    public static GameObject Walk(Transform set, IReadOnlyList<Vector3> route, bool loop = true, int variant = 0, float speed = 4f, string name = "Civilian") =>
        OnRoute(set, Walker(variant), route, loop, speed, name);

    /// <summary>Places a swimmer at the first point of <paramref name="route"/> (points at the sea's surface).</summary>
    public static GameObject Swim(Transform set, IReadOnlyList<Vector3> route, int variant = 0, float speed = 2.5f, string name = "Swimmer")
    {
        var points = new Vector3[route.Count];
        for (int i = 0; i < route.Count; i++) points[i] = route[i] with { Y = SwimHeight };
        return OnRoute(set, Swimmer(variant), points, loop: true, speed, name);
    }

    /// <summary>The root height of a swimmer: the body lies along the surface.</summary>
    public const float SwimHeight = SeaLayout.SeaLevel - 0.12f;

    /// <summary>Places a strolling civilian at the first of its patrol points; at the first shot it runs them.</summary>
    public static GameObject Patrol(Transform set, IReadOnlyList<Vector3> points, int variant = 0, float speed = 1f, string name = "Civilian")
    {
        var civilian = EngineObject.Instantiate(Stroller(variant), points.Count > 0 ? points[0] : Vector3.Zero, Quaternion.Identity, set);
        civilian.Name = name;
        var patrol = civilian.GetComponent<PatrolBehavior>()!;
        patrol.patrolWalkSpeed = speed;
        for (int i = 0; i < points.Count; i++) patrol.walkPoints.Add(Point(set, $"{name} point {i + 1}", points[i]));
        return civilian;
    }

    /// <summary>Places a prisoner; the level needs an escape zone (<see cref="EscapeZone"/>) for it to head for.</summary>
    public static GameObject PlacePrisoner(Transform set, Vector3 at, float facingDegrees, int variant = 0, float runSpeed = 3.5f, string name = "Prisoner")
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facingDegrees * EulerMath.Deg2Rad);
        var prisoner = EngineObject.Instantiate(Prisoner(variant), at, facing, set);
        prisoner.Name = name;
        prisoner.GetComponent<idletorun>()!.speed = runSpeed;
        return prisoner;
    }

    /// <summary>
    /// The prisoners' goal, the object tagged "target": a prisoner (or a soldier) that reaches it
    /// fails the level. One per level set.
    /// </summary>
    public static GameObject EscapeZone(Transform set, Vector3 at, float radius = 3f)
    {
        var zone = new GameObject("Escape zone", set) { Tag = Tags.Target };
        zone.Transform.Position = at;
        var volume = zone.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        zone.AddComponent<levelfailed>();
        return zone;
    }

    /// <summary>A copy of a route walker's template at the first point of <paramref name="route"/>, walking its points (placed as a route object in the set).</summary>
    internal static GameObject OnRoute(Transform set, GameObject template, IReadOnlyList<Vector3> route, bool loop, float speed, string name)
    {
        var start = route.Count > 0 ? route[0] : Vector3.Zero;
        var facing = route.Count > 1 ? GroundProbe.Facing(start, route[1] with { Y = start.Y }, Quaternion.Identity) : Quaternion.Identity;
        var waypoint = new GameObject($"{name} route", set);
        for (int i = 0; i < route.Count; i++) Point(waypoint.Transform, $"Point {i + 1}", route[i]);
        var walker = EngineObject.Instantiate(template, start, facing, set);
        walker.Name = name;
        var ai = walker.GetComponent<CivilianAI>()!;
        ai.waypoint = waypoint;
        ai.loop = loop;
        ai.speed = speed;
        return walker;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new GameObject(name, parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    private static GameObject Get(string kind, int variant, Func<int, GameObject> build)
    {
        variant = Math.Abs(variant) % Variants;
        if (!Built.TryGetValue((kind, variant), out var template))
        {
            template = build(variant);
            Built[(kind, variant)] = template;
        }
        return template;
    }

    private static GameObject Civilian(string name, HumanoidLook look, IReadOnlyList<PoseRule> rules, MarkerShape shape, Color marker, string tag = Tags.Civilian)
    {
        var root = CharacterBody.Build(new CharacterBody.Setup(name, tag, look, Hp, 0, TwoHanded: false, rules), out var meshes);
        CharacterBody.Mark(root, meshes, shape, marker);
        return root;
    }

    private static void WalkingBody(GameObject root)
    {
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        // The walker's hit parts are for rounds, not for shoving: it walks its route, nothing pushes it off.
        rb.DetectCollisions = false;
    }

    private static GameObject BuildWalker(int variant)
    {
        var root = Civilian($"Civilian {variant + 1}", PeopleLooks.Civilian(variant), CharacterBody.WalkerRules, PeopleLooks.CivilianShape, PeopleLooks.CivilianMarker);
        WalkingBody(root);
        root.AddComponent<CivilianAI>();
        return root;
    }

    private static GameObject BuildStroller(int variant)
    {
        var root = Civilian($"Stroller {variant + 1}", PeopleLooks.Civilian(variant + 3), CharacterBody.WalkerRules, PeopleLooks.CivilianShape, PeopleLooks.CivilianMarker);
        var patrol = root.AddComponent<PatrolBehavior>();
        var flee = root.AddComponent<CivilianController>();
        flee.patrolBehavior = patrol;
        flee.animator = patrol.animator = root.GetComponent<Veskaro.Platform.Animation.Animator>();
        return root;
    }

    private static GameObject BuildPasser(int variant)
    {
        var root = Civilian($"Passer {variant + 1}", PeopleLooks.Civilian(variant + 1), CharacterBody.WalkerRules, PeopleLooks.CivilianShape, PeopleLooks.CivilianMarker);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 1.4f;
        agent.Acceleration = 4f;
        root.AddComponent<NavController>();
        return root;
    }

    private static readonly PoseRule[] SwimRules = { PoseRule.Float(CharacterBody.MeasuredSpeed, -1f, BodyPose.Swim) };

    private static GameObject BuildSwimmer(int variant)
    {
        var root = Civilian($"Swimmer {variant + 1}", PeopleLooks.Swimmer(variant), SwimRules, PeopleLooks.CivilianShape, PeopleLooks.CivilianMarker);
        WalkingBody(root);
        var ai = root.AddComponent<CivilianAI>();
        ai.minDistance = 2f;
        return root;
    }

    private static readonly PoseRule[] PrisonerRules =
    {
        PoseRule.Bool("IsRun", BodyPose.Run),
        PoseRule.Bool("Iswalk", BodyPose.Walk),
    };

    private static GameObject BuildPrisoner(int variant)
    {
        var root = Civilian($"Prisoner {variant + 1}", PeopleLooks.Prisoner(variant), PrisonerRules, PeopleLooks.PrisonerShape, PeopleLooks.PrisonerMarker, Tags.Prisoner);
        root.AddComponent<idletorun>();
        return root;
    }

    [ResetsPerRun]
    internal static void Reset() => Built.Clear();
}
