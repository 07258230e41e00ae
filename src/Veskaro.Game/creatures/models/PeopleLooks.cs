/*
 * Turns a role and a variant number into a HumanoidLook for soldiers, civilians, prisoners,
 * boatmen and swimmers. Each factory method picks colours from the shared palettes by the
 * remainder of the variant, so equal numbers give equal looks and the variant must be zero or
 * more. Where a role wears gear, the method measures a default look's proportions and hands them
 * to a private mesh builder, which stacks painted boxes, cylinders and ellipsoids. Nothing is
 * cached here: each call that needs gear builds new meshes.
 */
using System.Numerics;
using Veskaro.Platform.Characters;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures.models;

/// <summary>
/// The looks of the Campaign's people, made to read at 50 to 250 units through the scope: shape first
/// (a soldier's helmet, webbing and rifle; a prisoner's bare head and overalls; a boatman's hat and
/// oilskin), colour second (olive, bright clothes, orange, yellow).
/// </summary>
public static class PeopleLooks
{
    public static readonly Color Olive = Color.FromBytes(0x5d, 0x66, 0x36);
    public static readonly Color OliveDark = Color.FromBytes(0x3c, 0x42, 0x22);
    public static readonly Color Helmet = Color.FromBytes(0x34, 0x3a, 0x20);
    public static readonly Color Boots = Color.FromBytes(0x1c, 0x1a, 0x18);
    public static readonly Color GunMetal = Color.FromBytes(0x24, 0x26, 0x28);
    public static readonly Color Stock = Color.FromBytes(0x5e, 0x3c, 0x22);
    public static readonly Color PrisonOrange = Color.FromBytes(0xf2, 0x7a, 0x18);
    /// <summary>
    /// Shared by the boatman's shirt and his hat, so a change here keeps the two matching.
    /// </summary>
    public static readonly Color Oilskin = Color.FromBytes(0xf0, 0xc4, 0x1c);

    /// <summary>The markers over those who must not be shot, told apart by shape as well as colour.</summary>
    public static readonly Color CivilianMarker = Color.FromBytes(0x4c, 0xe0, 0x8a);
    public static readonly Color PrisonerMarker = Color.FromBytes(0xff, 0xb0, 0x3a);
    public const MarkerShape CivilianShape = MarkerShape.Diamond;
    public const MarkerShape PrisonerShape = MarkerShape.Triangle;

    /// <summary>
    /// The factories start at different offsets into this list, so a soldier, civilian, prisoner
    /// and boatman of the same variant get four different skins. Entries can be added freely, since
    /// the index wraps at the array's length.
    /// </summary>
    public static readonly Color[] Skins =
    {
        Color.FromBytes(0xe8, 0xc0, 0x9c), Color.FromBytes(0xc8, 0x96, 0x6e), Color.FromBytes(0x9a, 0x6a, 0x46), Color.FromBytes(0x6a, 0x46, 0x2e),
    };

    /// <summary>Civilians' shirts: bright, and none of them olive or orange.</summary>
    public static readonly Color[] Shirts =
    {
        Color.FromBytes(0xe0, 0x3c, 0x3c), Color.FromBytes(0x2f, 0x86, 0xe6), Color.FromBytes(0xf5, 0xd0, 0x2a),
        Color.FromBytes(0xe8, 0x5a, 0xb4), Color.FromBytes(0xf4, 0xf2, 0xee), Color.FromBytes(0x2c, 0xc4, 0xc0),
    };

    /// <summary>
    /// Four entries against six shirts: the pairing of shirt and legs repeats after 12 variants,
    /// not 24.
    /// </summary>
    public static readonly Color[] Legs =
    {
        Color.FromBytes(0x2a, 0x3c, 0x6a), Color.FromBytes(0xd8, 0xcc, 0xa8), Color.FromBytes(0x30, 0x30, 0x36), Color.FromBytes(0x5a, 0x4a, 0x3a),
    };

    /// <summary>
    /// Variants differ in skin alone; the uniform stays the same so that soldiers are recognised by
    /// it.
    /// </summary>
    public static HumanoidLook Soldier(int variant)
    {
        // Measured from a default look, so the gear does not take the Build set below into
        // account.
        var p = HumanoidProportions.For(new HumanoidLook());
        return new HumanoidLook
        {
            Skin = Skins[variant % Skins.Length], Shirt = Olive, Trousers = Olive, Shoes = Boots, Hair = Color.FromBytes(0x22, 0x1a, 0x12),
            Build = 1.08f, Headgear = HelmetMesh(p), TorsoGear = Webbing(p), HeldItem = Rifle(),
        };
    }

    /// <summary>
    /// The remainders by 2, 3, 4 and 6 make the whole look repeat every 12 variants. Variant 5, for
    /// example, is 1.8 tall with long sleeves, the last shirt, covered shins, dark hair and a sun
    /// hat in the second shirt colour. Bare shins and a hat need different remainders by 3, so they
    /// never meet.
    /// </summary>
    public static HumanoidLook Civilian(int variant)
    {
        var p = HumanoidProportions.For(new HumanoidLook());
        bool shortSleeves = variant % 2 == 0;
        var skin = Skins[(variant + 1) % Skins.Length];
        return new HumanoidLook
        {
            Height = 1.7f + 0.05f * (variant % 3),
            Skin = skin, Shirt = Shirts[variant % Shirts.Length], Sleeves = shortSleeves ? skin : null,
            Trousers = Legs[variant % Legs.Length], BareShins = variant % 3 == 1,
            Hair = variant % 4 == 3 ? Color.FromBytes(0xc8, 0xa0, 0x5a) : Color.FromBytes(0x2c, 0x20, 0x18),
            Headgear = variant % 3 == 2 ? SunHat(p, Shirts[(variant + 2) % Shirts.Length]) : null,
        };
    }

    /// <summary>
    /// Hair takes the same palette entry as the skin, which makes the head read as shaven.
    /// </summary>
    public static HumanoidLook Prisoner(int variant) => new()
    {
        Skin = Skins[(variant + 2) % Skins.Length], Shirt = PrisonOrange, Trousers = PrisonOrange, Shoes = Color.FromBytes(0xe8, 0xe4, 0xdc),
        Hair = Skins[(variant + 2) % Skins.Length],
    };

    public static HumanoidLook Boatman(int variant)
    {
        var p = HumanoidProportions.For(new HumanoidLook());
        return new HumanoidLook
        {
            Skin = Skins[(variant + 3) % Skins.Length], Shirt = Oilskin, Trousers = Color.FromBytes(0x24, 0x36, 0x5a),
            Shoes = Color.FromBytes(0x22, 0x22, 0x22), Build = 1.1f, Headgear = SouWester(p),
        };
    }

    /// <summary>
    /// Even variants have a skin-coloured chest above coloured trunks, odd ones a suit that covers
    /// the chest too. Shoes in the skin colour pass for bare feet.
    /// </summary>
    public static HumanoidLook Swimmer(int variant)
    {
        var skin = Skins[variant % Skins.Length];
        var suit = Shirts[(variant + 3) % Shirts.Length];
        var p = HumanoidProportions.For(new HumanoidLook());
        return new HumanoidLook
        {
            Height = 1.75f, Skin = skin, Shirt = variant % 2 == 0 ? skin : suit, Sleeves = skin, Trousers = suit, BareShins = true, Shoes = skin,
            Headgear = SwimCap(p, suit),
        };
    }

    /// <summary>
    /// Sizes are multiples of the head radius, so the helmet keeps its fit if the head changes; the
    /// rim is wider than the dome and darker, to show as an edge.
    /// </summary>
    private static Mesh HelmetMesh(HumanoidProportions p)
    {
        float r = p.HeadRadius;
        var b = new MeshBuilder().Paint(Helmet);
        b.Place(new Vector3(0, r * 1.3f, -0.005f)).Ellipsoid(new Vector3(r * 1.22f, r * 0.86f, r * 1.28f), 14, 8);
        b.Paint(OliveDark).Place(new Vector3(0, r * 1.12f, 0)).Cylinder(r * 1.34f, r * 0.16f, 14);
        // The chin strap.
        b.Paint(Color.FromBytes(0x20, 0x20, 0x18)).Place(new Vector3(0, r * 0.55f, 0.02f)).Box(new Vector3(r * 1.85f, r * 0.12f, r * 0.1f));
        return b.ToMesh("Helmet");
    }

    private static Mesh Webbing(HumanoidProportions p)
    {
        var b = new MeshBuilder().Paint(OliveDark);
        float chest = p.TorsoLength;
        b.Place(new Vector3(0, chest * 0.06f, 0)).Box(new Vector3(p.HipWidth * 1.12f, chest * 0.1f, p.Depth * 1.15f));
        // One pass for each side: the sign mirrors both the offset and the 8 degree tilt, and each
        // pass lays a strap on the chest (+Z) and one on the back (-Z).
        for (int side = -1; side <= 1; side += 2)
        {
            b.Place(new Vector3(side * p.ShoulderWidth * 0.18f, chest * 0.55f, p.Depth * 0.52f), new Vector3(0, 0, side * 8f)).Box(new Vector3(0.05f, chest * 0.9f, 0.025f));
            b.Place(new Vector3(side * p.ShoulderWidth * 0.18f, chest * 0.55f, -p.Depth * 0.52f), new Vector3(0, 0, side * 8f)).Box(new Vector3(0.05f, chest * 0.9f, 0.025f));
        }
        b.Paint(Color.FromBytes(0x48, 0x4e, 0x2a));
        // Three pouches along the front of the belt, 0.3 hip widths apart and 0.24 wide, which
        // leaves a narrow gap between them.
        for (int i = -1; i <= 1; i++)
            b.Place(new Vector3(i * p.HipWidth * 0.3f, chest * 0.14f, p.Depth * 0.62f)).Box(new Vector3(p.HipWidth * 0.24f, chest * 0.16f, p.Depth * 0.3f));
        // A small pack on the back.
        b.Paint(OliveDark).Place(new Vector3(0, chest * 0.6f, -p.Depth * 0.75f)).Box(new Vector3(p.ShoulderWidth * 0.6f, chest * 0.5f, p.Depth * 0.5f));
        return b.ToMesh("Webbing");
    }

    /// <summary>A rifle with its grip at the origin, the muzzle along +Z.</summary>
    public static Mesh Rifle()
    {
        var b = new MeshBuilder();
        // The parts overlap slightly along Z so that no gap shows: the stock runs from -0.39 to
        // -0.05 and the metal body from -0.06 to 0.30.
        b.Paint(Stock).Place(new Vector3(0, -0.02f, -0.22f)).Box(new Vector3(0.05f, 0.09f, 0.34f));
        b.Paint(GunMetal).Place(new Vector3(0, 0.02f, 0.12f)).Box(new Vector3(0.055f, 0.07f, 0.36f));
        b.Place(new Vector3(0, -0.07f, 0.12f), new Vector3(12f, 0, 0)).Box(new Vector3(0.035f, 0.14f, 0.06f));
        // A cylinder stands along Y, so it is turned 90 degrees about X to lie along the rifle.
        // Centred at 0.55 and 0.5 long, it puts the muzzle at 0.80.
        b.Place(new Vector3(0, 0.025f, 0.55f), new Vector3(90f, 0, 0)).Cylinder(0.014f, 0.5f, 8);
        b.Paint(Stock).Place(new Vector3(0, 0.0f, 0.38f)).Box(new Vector3(0.06f, 0.06f, 0.22f));
        return b.ToMesh("Soldier rifle");
    }

    private static Mesh SunHat(HumanoidProportions p, Color color)
    {
        float r = p.HeadRadius;
        var b = new MeshBuilder().Paint(color);
        b.Place(new Vector3(0, r * 1.55f, 0)).Cylinder(r * 1.0f, r * 0.5f, 14);
        // The brim sits at the crown's lower edge: the crown is centred at 1.55 radii and 0.5
        // high, so it starts at 1.3.
        b.Place(new Vector3(0, r * 1.3f, 0)).Cylinder(r * 1.9f, r * 0.06f, 18);
        return b.ToMesh("Sun hat");
    }

    private static Mesh SouWester(HumanoidProportions p)
    {
        float r = p.HeadRadius;
        var b = new MeshBuilder().Paint(Oilskin);
        b.Place(new Vector3(0, r * 1.35f, 0)).Ellipsoid(new Vector3(r * 1.12f, r * 0.8f, r * 1.15f), 12, 8);
        // Shifting the brim back by 0.2 radii makes it reach about 1.9 radii behind the head but
        // 1.5 in front, the long neck flap of such a hat.
        b.Place(new Vector3(0, r * 1.15f, -r * 0.2f), new Vector3(-10f, 0, 0)).Cylinder(r * 1.7f, r * 0.06f, 16);
        return b.ToMesh("Sou'wester");
    }

    /// <summary>
    /// Takes the suit's colour from the caller, so cap and suit match.
    /// </summary>
    private static Mesh SwimCap(HumanoidProportions p, Color color)
    {
        float r = p.HeadRadius;
        return new MeshBuilder().Paint(color).Place(new Vector3(0, r * 1.25f, -0.01f)).Ellipsoid(new Vector3(r * 1.0f, r * 0.8f, r * 1.05f), 12, 8).ToMesh("Swim cap");
    }
}
