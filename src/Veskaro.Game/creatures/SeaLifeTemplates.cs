using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures.models;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// The sea's small life around the Campaign's harbours: dolphins that cruise and leap clear of the
/// water (<see cref="AI"/>), and schools of fish that pass under the surface (<see cref="LoadingFish"/>).
/// They are scenery: nothing counts their deaths.
/// </summary>
public static class SeaLifeTemplates
{
    private static GameObject? _leaper, _school;

    public static GameObject Leaper => _leaper ??= BuildLeaper();
    public static GameObject School => _school ??= BuildSchool();

    /// <summary>A dolphin at <paramref name="at"/> heading <paramref name="headingDegrees"/>; it leaps <paramref name="leapAfter"/> seconds in (never when negative).</summary>
    public static GameObject PlaceLeaper(Transform set, Vector3 at, float headingDegrees, float leapAfter = 3f, float speed = 180f)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * EulerMath.Deg2Rad);
        var dolphin = EngineObject.Instantiate(Leaper, at with { Y = SeaLayout.SwimDepth }, facing, set);
        dolphin.GetComponent<AI>()!.speed = speed;
        if (leapAfter >= 0f) dolphin.GetComponent<LeapTimer>()!.delay = leapAfter;
        else dolphin.GetComponent<LeapTimer>()!.Enabled = false;
        return dolphin;
    }

    /// <summary>A school of fish at <paramref name="at"/> heading <paramref name="headingDegrees"/>.</summary>
    public static GameObject PlaceSchool(Transform set, Vector3 at, float headingDegrees, float speed = 4f)
    {
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * EulerMath.Deg2Rad);
        var school = EngineObject.Instantiate(School, at with { Y = -1.2f }, facing, set);
        school.GetComponent<LoadingFish>()!.speed = speed;
        return school;
    }

    private static GameObject BuildLeaper()
    {
        var root = GameObject.CreateTemplate("Dolphin");
        root.Layer = SeaLayers.Creatures;
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        var shape = CreatureShapes.Orca;
        var swim = CreatureModel.Build(root.Transform, shape, 0f);
        swim.Transform.LocalScale = new Vector3(0.38f);
        swim.movement = 1.5f;
        var breaker = root.AddComponent<SurfaceBreaker>();
        breaker.bodyHeight = 0f;
        breaker.spray = SeaEffects.LeapSpray;
        root.AddComponent<AI>();
        root.AddComponent<LeapTimer>();
        return root;
    }

    private static readonly Color FishBack = Color.FromBytes(0x3a, 0x5c, 0x6e);
    private static readonly Color FishBelly = Color.FromBytes(0xd8, 0xe2, 0xe6);

    private static GameObject BuildSchool()
    {
        var root = GameObject.CreateTemplate("Fish school");
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        root.AddComponent<LoadingFish>();
        var b = new MeshBuilder();
        // Thirty fish in a loose lens, each a slim body and a tail fin.
        // A fixed scatter (the same school every run), from low-discrepancy fractions.
        static float Frac(float v) => v - MathF.Floor(v);
        for (int i = 0; i < 30; i++)
        {
            var at = new Vector3((Frac(i * 0.618034f) - 0.5f) * 5f, (Frac(i * 0.754878f) - 0.5f) * 1.4f, (Frac(i * 0.569840f + 0.3f) - 0.5f) * 4f);
            float size = 0.7f + Frac(i * 0.414214f) * 0.5f;
            b.Paint(FishBack).Place(at, default, new Vector3(size)).Ellipsoid(new Vector3(0.06f, 0.09f, 0.3f), 8, 6);
            b.Paint(FishBelly).Place(at + new Vector3(0, -0.03f * size, 0), default, new Vector3(size)).Ellipsoid(new Vector3(0.05f, 0.05f, 0.25f), 8, 4);
            b.Paint(FishBack).Place(at + new Vector3(0, 0, -0.32f * size), new Vector3(0, 0, 90f), new Vector3(size)).Box(new Vector3(0.14f, 0.01f, 0.1f));
        }
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("Fish school");
        renderer.Material = new Material("Fish") { Shininess = 0.6f };
        root.AddComponent<SchoolSway>();
        return root;
    }

    [ResetsPerRun]
    internal static void Reset() => _leaper = _school = null;
}
