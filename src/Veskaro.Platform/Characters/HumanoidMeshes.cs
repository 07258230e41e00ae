/*
 * Turns a humanoid look into measurements and painted part meshes. HumanoidProportions.For derives
 * the measurements from height and build, and HumanoidMeshes.Create uses them to size each shape,
 * collecting the parts one after another from a single reused MeshBuilder. The measurements travel
 * with the meshes in Size, because HumanoidModel.Build places the joints from the same numbers;
 * geometry and joint offsets therefore have to change together.
 */
using System.Numerics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Characters;

/// <summary>
/// The meshes of one humanoid look, one per part, each in its part's joint space (limbs hang down
/// from their joint along −Y, the figure faces +Z). Made once per look and shared by every copy.
/// </summary>
public sealed class HumanoidMeshes
{
    public required HumanoidLook Look { get; init; }
    public required Mesh Hips { get; init; }
    public required Mesh Torso { get; init; }
    public required Mesh Head { get; init; }
    /// <summary>
    /// One arm or leg mesh serves both sides: HumanoidModel.Build hangs it unmirrored on the left
    /// and the right joint, so its shape has to suit either side.
    /// </summary>
    public required Mesh UpperArm { get; init; }
    public required Mesh LowerArm { get; init; }
    public required Mesh Hand { get; init; }
    public required Mesh UpperLeg { get; init; }
    public required Mesh LowerLeg { get; init; }
    public required Mesh Foot { get; init; }
    /// <summary>
    /// Null when the look carries nothing. HumanoidModel.Build still creates the held part then,
    /// without a renderer, so PoseDriver finds its joint either way.
    /// </summary>
    public Mesh? Held { get; init; }

    /// <summary>Joint heights and offsets of this look, in world units from the feet.</summary>
    public required HumanoidProportions Size { get; init; }

    public static HumanoidMeshes Create(HumanoidLook look, string name = "Humanoid")
    {
        var p = HumanoidProportions.For(look);
        var sleeves = look.Sleeves ?? look.Shirt;
        var b = new MeshBuilder();

        b.Paint(look.Trousers).Place(Vector3.Zero).Box(new Vector3(p.HipWidth, p.HipHeight, p.Depth * 0.9f));
        var hips = Take(b, name + " hips");

        // The torso widens from the waist to the shoulders; the neck sits on top.
        b.Paint(look.Shirt).Place(new Vector3(0, p.TorsoLength * 0.5f, 0), scale: new Vector3(1f, 1f, p.Depth / p.ShoulderWidth * 1.1f))
            .Frustum(p.HipWidth * 0.52f, p.ShoulderWidth * 0.5f, p.TorsoLength * 0.98f, 10);
        // Spans TorsoLength to TorsoLength + NeckLength, ending where HumanoidModel.Build puts the
        // head joint.
        b.Paint(look.Skin).Place(new Vector3(0, p.TorsoLength + p.NeckLength * 0.5f, 0)).Cylinder(p.LimbRadius * 0.9f, p.NeckLength, 8);
        // Gear is modelled in the spine's space with the waist as origin, so it goes in with an
        // identity placement instead of the neck's.
        if (look.TorsoGear is { } gear) b.Paint(Color.White).Place(Matrix4x4.Identity).Append(gear);
        var torso = Take(b, name + " torso");

        b.Paint(look.Skin).Place(new Vector3(0, p.HeadRadius, 0.01f)).Ellipsoid(new Vector3(p.HeadRadius * 0.9f, p.HeadRadius * 1.1f, p.HeadRadius), 14, 10);
        b.Paint(look.Hair).Place(new Vector3(0, p.HeadRadius * 1.35f, -p.HeadRadius * 0.15f)).Ellipsoid(new Vector3(p.HeadRadius * 0.95f, p.HeadRadius * 0.6f, p.HeadRadius * 0.95f), 12, 6);
        if (look.Headgear is { } hat) b.Paint(Color.White).Place(Matrix4x4.Identity).Append(hat);
        var head = Take(b, name + " head");

        // Centred halfway between shoulder and elbow but longer than that distance, so the rounded
        // ends reach past both joints and cover the gap when the elbow bends.
        b.Paint(sleeves).Place(new Vector3(0, -p.UpperArmLength * 0.5f, 0)).Capsule(p.LimbRadius, p.UpperArmLength + p.LimbRadius, 8, 3);
        var upperArm = Take(b, name + " upper arm");
        // Setting Sleeves to any colour bares the forearm; left unset, the shirt's colour runs
        // down to the wrist.
        b.Paint(look.Sleeves is null ? sleeves : look.Skin).Place(new Vector3(0, -p.LowerArmLength * 0.5f, 0)).Capsule(p.LimbRadius * 0.85f, p.LowerArmLength + p.LimbRadius, 8, 3);
        var lowerArm = Take(b, name + " lower arm");
        b.Paint(look.Skin).Place(new Vector3(0, -p.HandLength * 0.5f, 0)).Ellipsoid(new Vector3(p.LimbRadius * 0.8f, p.HandLength * 0.5f, p.LimbRadius * 0.6f), 8, 6);
        var hand = Take(b, name + " hand");

        b.Paint(look.Trousers).Place(new Vector3(0, -p.UpperLegLength * 0.5f, 0)).Capsule(p.LimbRadius * 1.35f, p.UpperLegLength + p.LimbRadius, 8, 3);
        var upperLeg = Take(b, name + " upper leg");
        b.Paint(look.BareShins ? look.Skin : look.Trousers).Place(new Vector3(0, -p.LowerLegLength * 0.5f, 0)).Capsule(p.LimbRadius * 1.1f, p.LowerLegLength + p.LimbRadius, 8, 3);
        var lowerLeg = Take(b, name + " lower leg");
        // The top of the box meets the ankle, and the forward shift leaves a quarter of the length
        // behind it as the heel. At height 1.8 the foot is 0.252 long and runs from -0.063 to
        // 0.189 in Z.
        b.Paint(look.Shoes).Place(new Vector3(0, -p.FootHeight * 0.5f, p.FootLength * 0.25f)).Box(new Vector3(p.LimbRadius * 2f, p.FootHeight, p.FootLength));
        var foot = Take(b, name + " foot");

        return new HumanoidMeshes
        {
            Look = look, Size = p, Hips = hips, Torso = torso, Head = head, UpperArm = upperArm, LowerArm = lowerArm, Hand = hand,
            UpperLeg = upperLeg, LowerLeg = lowerLeg, Foot = foot, Held = look.HeldItem,
        };
    }

    private static Mesh Take(MeshBuilder b, string name)
    {
        var mesh = b.ToMesh(name);
        // The builder is shared by the parts, so without this the next mesh would also contain
        // this one's shapes.
        b.Clear();
        b.Transform = Matrix4x4.Identity;
        return mesh;
    }
}

/// <summary>Where a humanoid's joints are, from its height and build.</summary>
public readonly record struct HumanoidProportions
{
    public float Height { get; init; }
    /// <summary>
    /// PoseDriver.FindParts recovers the figure's height by dividing the hips' rest Y by 0.52
    /// (0.936 / 0.52 = 1.8), so the factor in For must match the one there or pose offsets scale
    /// wrongly.
    /// </summary>
    public float HipJoint { get; init; }
    public float HipWidth { get; init; }
    public float HipHeight { get; init; }
    public float ShoulderWidth { get; init; }
    public float Depth { get; init; }
    public float TorsoLength { get; init; }
    public float NeckLength { get; init; }
    public float HeadRadius { get; init; }
    public float LimbRadius { get; init; }
    public float UpperArmLength { get; init; }
    public float LowerArmLength { get; init; }
    public float HandLength { get; init; }
    public float UpperLegLength { get; init; }
    public float LowerLegLength { get; init; }
    public float FootHeight { get; init; }
    public float FootLength { get; init; }

    /// <summary>
    /// Lengths follow Height alone, while widths, depth and limb radius are also multiplied by
    /// Build: at height 1.8, a build of 1.2 widens the shoulders from 0.45 to 0.54 but keeps the
    /// torso 0.486 long. Both inputs must be above zero, since Create divides by ShoulderWidth.
    /// </summary>
    public static HumanoidProportions For(HumanoidLook look)
    {
        float h = look.Height, w = look.Build;
        return new HumanoidProportions
        {
            Height = h,
            HipJoint = 0.52f * h,
            HipWidth = 0.19f * h * w,
            HipHeight = 0.09f * h,
            ShoulderWidth = 0.25f * h * w,
            Depth = 0.12f * h * w,
            TorsoLength = 0.27f * h,
            NeckLength = 0.05f * h,
            HeadRadius = 0.068f * h,
            LimbRadius = 0.032f * h * w,
            UpperArmLength = 0.17f * h,
            LowerArmLength = 0.15f * h,
            HandLength = 0.055f * h,
            UpperLegLength = 0.245f * h,
            LowerLegLength = 0.235f * h,
            FootHeight = 0.04f * h,
            FootLength = 0.14f * h,
        };
    }
}
