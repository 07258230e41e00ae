/*
 * Builds the pier and everything moored or fixed to it out of simple shapes. Build paints the
 * fixed structure into one mesh, then adds child objects for what needs its own material, collider
 * or motion: the lantern's glow, the pilings' colliders, the flag and the boat. One list of piling
 * points feeds both the drawn posts and the colliders, which keeps them in line. Shapes are placed
 * relative to the post, with y = 0 at the sea's surface and deck fittings measured up from the
 * deck height. FlagInWind and BoatSway move the flag and boat once the scene runs.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world;

/// <summary>
/// The player's post: a weathered plank pier on pilings, rope rails, a lantern and a flag in the
/// wind, crates and a coil of rope, and a fishing boat moored alongside. The pilings are solid, so a
/// shark that reaches the pier noses against them while it bites.
/// </summary>
public static class SeaPost
{
    private static readonly Color PlankLight = Color.FromBytes(0x9c, 0x74, 0x4d);
    private static readonly Color PlankDark = Color.FromBytes(0x7e, 0x5a, 0x39);
    private static readonly Color Beam = Color.FromBytes(0x5a, 0x3e, 0x28);
    private static readonly Color WetWood = Color.FromBytes(0x35, 0x3a, 0x2c);
    private static readonly Color Rope = Color.FromBytes(0xcf, 0xb8, 0x82);
    private static readonly Color Crate = Color.FromBytes(0xa8, 0x80, 0x4c);
    private static readonly Color Iron = Color.FromBytes(0x2a, 0x2d, 0x31);
    private static readonly Color Lamp = Color.FromBytes(0xff, 0xd8, 0x8a);
    private static readonly Color FlagRed = Color.FromBytes(0xc8, 0x2a, 0x2a);
    private static readonly Color Hull = Color.FromBytes(0xec, 0xe8, 0xdd);
    private static readonly Color HullStripe = Color.FromBytes(0x1f, 0x4e, 0x79);
    private static readonly Color Cabin = Color.FromBytes(0xd9, 0x6a, 0x2c);

    /// <summary>Half the deck's width and length.</summary>
    public const float HalfWidth = 4f, HalfLength = 5f;

    /// <summary>
    /// Each call makes a new post with its children and returns the root; no reference is kept
    /// here.
    /// </summary>
    public static GameObject Build()
    {
        var post = new GameObject("Post");
        post.Transform.Position = SeaLayout.PostPosition;
        float deck = SeaLayout.DeckHeight;
        var b = new MeshBuilder();

        // Planks across the pier with a finger's gap, alternately lighter and darker.
        for (int i = 0; i < 20; i++)
        {
            // Centres run from z = -4.75 to 4.75 in steps of 0.5. A plank is 0.46 deep, which
            // leaves a gap of 0.04, and its centre lies half its thickness below the deck height,
            // so its top is level with the deck.
            float z = -HalfLength + 0.25f + i * 0.5f;
            // The remainder darkens one plank in three: 1, 4, 7 and so on up to 19.
            b.Paint(i % 3 == 1 ? PlankDark : PlankLight);
            b.Place(new Vector3(0, deck - 0.07f, z), new Vector3(0, (i % 2 == 0 ? 0.6f : -0.5f), 0)).Box(new Vector3(2 * HalfWidth, 0.14f, 0.46f));
        }
        b.Paint(Beam);
        for (int side = -1; side <= 1; side += 2)
            b.Place(new Vector3(side * (HalfWidth - 0.3f), deck - 0.3f, 0)).Box(new Vector3(0.3f, 0.3f, 2 * HalfLength));
        // The four cross beams share their z values, -4.5, -1.5, 1.5 and 4.5, with the piling rows
        // below, so a change of spacing has to be made in both loops.
        for (int row = 0; row < 4; row++)
            b.Place(new Vector3(0, deck - 0.32f, -HalfLength + 0.5f + row * 3f)).Box(new Vector3(2 * HalfWidth, 0.25f, 0.25f));

        // Pilings: wet and dark below the tide line, weathered above, carrying the rail posts.
        var pilings = new List<Vector3>();
        for (int side = -1; side <= 1; side += 2)
            for (int row = 0; row < 4; row++)
                pilings.Add(new Vector3(side * HalfWidth, 0, -HalfLength + 0.5f + row * 3f));
        foreach (var p in pilings)
        {
            // With the deck at 1.6, the wet part spans y = -4.4 to 0, the dry part 0 to 2 and the
            // thin rail post 1.6 to 2.7. The wet part is slightly thicker, so the join shows at
            // the waterline.
            b.Paint(WetWood).Place(p + new Vector3(0, -2.2f, 0)).Cylinder(0.26f, 4.4f, 12);
            b.Paint(Beam).Place(p + new Vector3(0, deck / 2f + 0.2f, 0)).Cylinder(0.24f, deck + 0.4f, 12);
            b.Paint(PlankDark).Place(p + new Vector3(0, deck + 0.55f, 0)).Cylinder(0.1f, 1.1f, 8);
        }

        // Rope rails along both sides and a low one across the back.
        b.Paint(Rope);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Place(new Vector3(side * HalfWidth, deck + 1.02f, 0)).Box(new Vector3(0.07f, 0.07f, 2 * HalfLength - 0.6f));
            b.Place(new Vector3(side * HalfWidth, deck + 0.6f, 0)).Box(new Vector3(0.06f, 0.06f, 2 * HalfLength - 0.6f));
        }
        // This closes the back at the height of the upper side ropes, along the last pair of
        // pilings. The +Z end, which the player faces, gets no rope.
        b.Place(new Vector3(0, deck + 1.02f, -HalfLength + 0.5f)).Box(new Vector3(2 * HalfWidth, 0.07f, 0.07f));

        // Crates and a coil of rope at the back, a lantern on its pole, a ladder down to the water.
        b.Paint(Crate);
        b.Place(new Vector3(-2.6f, deck + 0.4f, -3.6f), new Vector3(0, 12f, 0)).Box(new Vector3(0.8f, 0.8f, 0.8f));
        // Its centre is the lower crate's height of 0.8 plus half its own 0.6, so it rests on top.
        b.Place(new Vector3(-2.5f, deck + 1.1f, -3.5f), new Vector3(0, -8f, 0)).Box(new Vector3(0.6f, 0.6f, 0.6f));
        b.Place(new Vector3(-1.6f, deck + 0.3f, -3.9f), new Vector3(0, 30f, 0)).Box(new Vector3(0.6f, 0.6f, 0.6f));
        b.Paint(Rope).Place(new Vector3(2.4f, deck + 0.08f, -3.6f)).Cylinder(0.45f, 0.16f, 16);
        // The core stands 0.03 above the coil, so its dark top shows as the hole in the middle.
        b.Paint(PlankDark).Place(new Vector3(2.4f, deck + 0.1f, -3.6f)).Cylinder(0.2f, 0.18f, 12);
        b.Paint(Iron).Place(new Vector3(HalfWidth - 0.35f, deck + 1.3f, HalfLength - 0.5f)).Cylinder(0.05f, 2.6f, 8);
        b.Place(new Vector3(HalfWidth - 0.35f, deck + 2.55f, HalfLength - 0.3f)).Box(new Vector3(0.05f, 0.05f, 0.45f));
        b.Paint(Lamp).Place(new Vector3(HalfWidth - 0.35f, deck + 2.35f, HalfLength - 0.12f)).Ellipsoid(new Vector3(0.12f, 0.17f, 0.12f), 10, 8);
        b.Paint(Beam);
        // Rungs go down from y = 1.3 to -0.7, so the last two are under water.
        for (int rung = 0; rung < 6; rung++)
            b.Place(new Vector3(-HalfWidth - 0.2f, deck - 0.3f - rung * 0.4f, 1f)).Box(new Vector3(0.08f, 0.06f, 0.7f));
        for (int rail = -1; rail <= 1; rail += 2)
            b.Place(new Vector3(-HalfWidth - 0.2f, deck - 1.4f, 1f + rail * 0.35f)).Box(new Vector3(0.08f, 2.8f, 0.08f));
        var renderer = post.AddComponent<MeshRenderer>();
        renderer.Mesh = b.ToMesh("Pier");
        renderer.Material = new Material("Pier") { Shininess = 0.1f };

        // The lantern glows a little in the evening light.
        var lamp = new GameObject("Lantern", post.Transform);
        // Same spot as the lamp painted into the pier mesh. The glow is 0.01 larger on each axis
        // and so encloses that lamp; move one and the other must follow.
        lamp.Transform.LocalPosition = new Vector3(HalfWidth - 0.35f, deck + 2.35f, HalfLength - 0.12f);
        var glow = lamp.AddComponent<MeshRenderer>();
        glow.Mesh = new MeshBuilder().Paint(Lamp).Ellipsoid(new Vector3(0.13f, 0.18f, 0.13f), 10, 8).ToMesh("Lantern glow");
        glow.Material = new Material("Lantern") { Emissive = Color.FromBytes(0x8a, 0x66, 0x20), Lit = false };

        foreach (var p in pilings)
        {
            var piling = new GameObject("Piling", post.Transform);
            // This is a world position, set after parenting, and it matches the drawn piling
            // because the post is moved but not turned. The collider's radius of 0.3 is a little
            // wider than the 0.26 of the wood.
            piling.Transform.Position = post.Transform.Position + p with { Y = -1f };
            var c = piling.AddComponent<CapsuleCollider>();
            c.Radius = 0.3f;
            c.Height = 6f;
        }

        BuildFlag(post.Transform, new Vector3(-HalfWidth + 0.3f, deck, HalfLength - 0.4f));
        BuildBoat(post.Transform);
        return post;
    }

    /// <summary>
    /// The foot is relative to the post and stands on the deck. The flag hangs from the pole's
    /// object, so moving the pole takes it along.
    /// </summary>
    private static void BuildFlag(Transform post, Vector3 foot)
    {
        var pole = new GameObject("Flagpole", post);
        pole.Transform.LocalPosition = foot;
        var stick = pole.AddComponent<MeshRenderer>();
        stick.Mesh = new MeshBuilder().Paint(Color.FromBytes(0xe6, 0xe2, 0xd8)).Place(new Vector3(0, 1.6f, 0)).Cylinder(0.04f, 3.2f, 8).ToMesh("Flagpole");
        stick.Material = new Material("Flagpole");
        var flag = new GameObject("Flag", pole.Transform);
        flag.Transform.LocalPosition = new Vector3(0, 2.95f, 0);
        var cloth = flag.AddComponent<MeshRenderer>();
        // The cloth runs from z = 0 to -0.84, which puts its edge on the object's origin;
        // FlagInWind turns the object, so the flag swings about the pole and not its own middle.
        // The white stripe is thicker than the red, so it shows on both faces.
        cloth.Mesh = new MeshBuilder()
            .Paint(FlagRed).Place(new Vector3(0, 0, -0.42f)).Box(new Vector3(0.02f, 0.5f, 0.84f))
            .Paint(Color.White).Place(new Vector3(0, 0, -0.42f)).Box(new Vector3(0.03f, 0.14f, 0.86f))
            .ToMesh("Flag");
        cloth.Material = new Material("Flag") { DoubleSided = true };
        flag.AddComponent<FlagInWind>();
    }

    private static void BuildBoat(Transform post)
    {
        var boat = new GameObject("Boat", post);
        boat.Transform.LocalPosition = new Vector3(HalfWidth + 3.3f, 0.05f, -1.2f);
        // BoatSway takes the pose it finds at Start as its rest, so position and turn must be set
        // by then.
        boat.Transform.LocalRotation = EulerMath.FromEuler(0, 4f, 0);
        // Heights stack up: the deck's top is at 0.65, where the cabin begins, and the cabin ends
        // at 1.65, just under the roof. The window stands 0.03 out from the cabin's front, or the
        // wall would hide it.
        var b = new MeshBuilder()
            .Paint(Hull).Place(new Vector3(0, 0.15f, 0), default, new Vector3(1f, 0.5f, 1f)).Ellipsoid(new Vector3(1.5f, 1.1f, 4.2f), 24, 12)
            .Paint(HullStripe).Place(new Vector3(0, 0.58f, 0), default, new Vector3(1f, 1f, 1f)).Ellipsoid(new Vector3(1.52f, 0.07f, 4.15f), 24, 4)
            .Paint(PlankLight).Place(new Vector3(0, 0.62f, 0)).Box(new Vector3(2.3f, 0.06f, 6.6f))
            .Paint(Cabin).Place(new Vector3(0, 1.15f, -0.9f)).Box(new Vector3(1.5f, 1f, 1.7f))
            .Paint(Color.FromBytes(0x3b, 0x5a, 0x72)).Place(new Vector3(0, 1.35f, -0.04f)).Box(new Vector3(1.3f, 0.4f, 0.04f))
            .Paint(Color.FromBytes(0xf2, 0xf0, 0xea)).Place(new Vector3(0, 1.7f, -0.9f)).Box(new Vector3(1.7f, 0.08f, 1.9f))
            .Paint(Iron).Place(new Vector3(0, 2.4f, -1.4f)).Cylinder(0.04f, 1.4f, 6);
        var hull = boat.AddComponent<MeshRenderer>();
        hull.Mesh = b.ToMesh("Boat");
        hull.Material = new Material("Boat") { Shininess = 0.35f };
        boat.AddComponent<BoatSway>();
    }
}
