using System.Numerics;
using Veskaro.Game.creatures.models;
using Veskaro.Game.world;
using Veskaro.Game.world.effects;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// Boats that cruise the Campaign's lanes (<see cref="BoatAI"/>): a hull that rocks on the swell and
/// leaves a wake of foam, and a boatman at the wheel in a yellow oilskin (tagged "boatman": his death
/// reports no kill). <see cref="Place"/> sets one on its heading.
/// </summary>
public static class BoatTemplates
{
    private static readonly Dictionary<(int Variant, bool Crewed), GameObject> Built = new();

    public const int Variants = 3;

    private static readonly Color[] Hulls =
    {
        Color.FromBytes(0xf0, 0xec, 0xe2), Color.FromBytes(0x2e, 0x5c, 0x8a), Color.FromBytes(0xb8, 0x3a, 0x2c),
    };
    private static readonly Color Trim = Color.FromBytes(0x22, 0x2a, 0x36);
    private static readonly Color Deck = Color.FromBytes(0xa8, 0x84, 0x58);
    private static readonly Color Cabin = Color.FromBytes(0xe6, 0xe2, 0xd6);
    private static readonly Color Glass = Color.FromBytes(0x2a, 0x40, 0x52);

    public static GameObject Boat(int variant = 0, bool crewed = true)
    {
        variant = Math.Abs(variant) % Variants;
        if (!Built.TryGetValue((variant, crewed), out var template))
        {
            template = Build(variant, crewed);
            Built[(variant, crewed)] = template;
        }
        return template;
    }

    /// <summary>A boat at <paramref name="at"/> (on the surface) heading <paramref name="headingDegrees"/> (0 is +Z) at <paramref name="speed"/>.</summary>
    public static GameObject Place(Transform set, Vector3 at, float headingDegrees, float speed = 4f, bool crewed = true, int variant = 0, string name = "Boat")
    {
        // The boat's rules drive it backward along its forward axis: its root faces away from its heading.
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (headingDegrees + 180f) * EulerMath.Deg2Rad);
        var boat = EngineObject.Instantiate(Boat(variant, crewed), at with { Y = SeaLayout.SeaLevel }, facing, set);
        boat.Name = name;
        boat.GetComponent<BoatAI>()!.speed = speed;
        return boat;
    }

    /// <summary>The boatman aboard a placed boat, if it carries one.</summary>
    public static GameObject? BoatmanOf(GameObject boat) => CharacterBody.Part(boat, "Boatman")?.GameObject;

    private static GameObject Build(int variant, bool crewed)
    {
        var root = GameObject.CreateTemplate($"Boat {variant + 1}");
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        rb.Mass = 800f;
        root.AddComponent<BoatAI>();

        // The model faces the way the boat goes, opposite the root's forward axis.
        var model = new GameObject("Model", root.Transform);
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        model.AddComponent<BoatSway>();
        var hull = new GameObject("Hull", model.Transform);
        var renderer = hull.AddComponent<MeshRenderer>();
        renderer.Mesh = HullMesh(Hulls[variant]);
        renderer.Material = new Material("Boat") { Shininess = 0.3f };
        var solid = hull.AddComponent<BoxCollider>();
        solid.Size = new Vector3(2.6f, 1.6f, 7.5f);
        solid.Center = new Vector3(0, 0.5f, 0);

        var wake = new GameObject("Wake", root.Transform);
        wake.Transform.LocalPosition = new Vector3(0, 0.1f, 3.8f);
        var foam = SeaEffects.AddTrail(wake, blood: false);
        foam.emitting = true;
        foam.rate = 26f;
        foam.capacity = 60;
        foam.life = 3f;
        foam.size = 0.22f;
        var bow = new GameObject("Bow wave", root.Transform);
        bow.Transform.LocalPosition = new Vector3(0, 0.1f, -3.6f);
        var spray = SeaEffects.AddTrail(bow, blood: false);
        spray.emitting = true;
        spray.rate = 10f;

        if (crewed)
        {
            var man = CharacterBody.Build(new CharacterBody.Setup("Boatman", Tags.Boatman, PeopleLooks.Boatman(variant), 100, 40, TwoHanded: false,
                CharacterBody.WalkerRules), out _, hull.Transform);
            man.Transform.LocalPosition = new Vector3(0.3f, 0.75f, -0.9f);
        }
        return root;
    }

    /// <summary>A small motor boat, bow along +Z: a tapered hull with a painted band, a deck, a wheelhouse with windows and a mast.</summary>
    private static Mesh HullMesh(Color paint)
    {
        var b = new MeshBuilder();
        b.Paint(paint).Place(new Vector3(0, 0.25f, -0.6f)).Box(new Vector3(2.5f, 1.1f, 5.2f));
        b.Place(new Vector3(0, 0.3f, 2.35f), new Vector3(0, 45f, 0), new Vector3(1f, 1f, 1f)).Box(new Vector3(1.77f, 1.0f, 1.77f));
        b.Paint(Trim).Place(new Vector3(0, 0.65f, -0.2f)).Box(new Vector3(2.56f, 0.16f, 6.0f));
        b.Paint(Deck).Place(new Vector3(0, 0.78f, -0.6f)).Box(new Vector3(2.3f, 0.06f, 5.0f));
        b.Paint(Cabin).Place(new Vector3(0, 1.55f, 0.6f)).Box(new Vector3(1.8f, 1.5f, 1.8f));
        b.Paint(Glass).Place(new Vector3(0, 1.85f, 1.51f)).Box(new Vector3(1.5f, 0.5f, 0.04f));
        b.Place(new Vector3(0.91f, 1.85f, 0.6f)).Box(new Vector3(0.04f, 0.5f, 1.4f));
        b.Place(new Vector3(-0.91f, 1.85f, 0.6f)).Box(new Vector3(0.04f, 0.5f, 1.4f));
        b.Paint(Trim).Place(new Vector3(0, 2.34f, 0.6f)).Box(new Vector3(2.0f, 0.08f, 2.0f));
        b.Paint(Cabin).Place(new Vector3(0, 3.3f, 0.6f)).Cylinder(0.05f, 1.9f, 6);
        b.Paint(Trim).Place(new Vector3(0, -0.35f, -0.6f)).Box(new Vector3(2.2f, 0.2f, 5.0f));
        return b.ToMesh("Boat hull");
    }

    [ResetsPerRun]
    internal static void Reset() => Built.Clear();
}
