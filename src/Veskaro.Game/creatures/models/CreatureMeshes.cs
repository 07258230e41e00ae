using Veskaro.Game.content;
using Veskaro.Game.world;
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures.models;

/// <summary>The meshes of one creature, each in the space of the part that moves it, and where those parts hinge.</summary>
public sealed class CreatureMeshSet
{
    public required Mesh Body { get; init; }
    public required Mesh Jaw { get; init; }
    public required Mesh Tail { get; init; }
    public required Mesh Fluke { get; init; }
    public required Mesh PectoralRight { get; init; }
    public required Mesh PectoralLeft { get; init; }

    /// <summary>Hinge points in the model's space (nose along +Z).</summary>
    public Vector3 JawHinge { get; init; }
    public Vector3 TailHinge { get; init; }
    public Vector3 FlukeHinge { get; init; }
    /// <summary>Where the right pectoral fin joins the body; the left one is its mirror.</summary>
    public Vector3 PectoralRoot { get; init; }
    /// <summary>The dorsal fin's tip in the model's space (the part that cuts the surface).</summary>
    public Vector3 DorsalTip { get; init; }

    /// <summary>Height of the dorsal fin's tip above the body's axis (for swimming depth).</summary>
    public float DorsalTop { get; init; }
}

/// <summary>
/// Builds a creature's meshes from its <see cref="CreatureShape"/>: a turned body in three segments (so
/// the tail can beat), extruded fins, eyes, gills, a hinged jaw with teeth, and counter-shaded colours
/// (dark back, pale belly) painted per vertex, so a shark reads as a shark from far away.
/// </summary>
public static partial class CreatureMeshes
{
    // Lengthwise stations as fractions from the tail tip (0) to the nose (1).
    private const float TailJoint = 0.44f;
    private const float FlukeJoint = 0.17f;
    private const float Overlap = 0.035f;

    public static CreatureMeshSet Build(CreatureShape shape)
    {
        float L = shape.Length;
        float tailZ = Z(shape, TailJoint), flukeZ = Z(shape, FlukeJoint);
        float jawT = shape.Hammerhead ? 0.86f : 0.84f;
        var jawHinge = new Vector3(0, -0.5f * Radius(shape, jawT), Z(shape, jawT));
        var pectoralT = 0.66f;
        float pr = Radius(shape, pectoralT);
        var pectoralRoot = new Vector3(shape.Width * pr * 0.72f, -0.5f * pr, Z(shape, pectoralT));

        var body = new MeshBuilder();
        Segment(body, shape, TailJoint - Overlap, 1f, 0f);
        Paint(body, shape, 0f);
        var bodyMesh = Finish(body, shape, "Body", b => BodyDetails(b, shape));

        var tail = new MeshBuilder();
        Segment(tail, shape, FlukeJoint - Overlap, TailJoint + Overlap * 0.3f, tailZ);
        Paint(tail, shape, tailZ);
        var tailMesh = Finish(tail, shape, "Tail", b => TailDetails(b, shape, tailZ));

        var fluke = new MeshBuilder();
        Segment(fluke, shape, 0f, FlukeJoint + Overlap * 0.3f, flukeZ);
        Paint(fluke, shape, flukeZ);
        var flukeMesh = Finish(fluke, shape, "Fluke", b => CaudalFin(b, shape, flukeZ));

        return new CreatureMeshSet
        {
            Body = bodyMesh,
            Jaw = JawMesh(shape, jawHinge),
            Tail = tailMesh,
            Fluke = flukeMesh,
            PectoralRight = PectoralMesh(shape, 1),
            PectoralLeft = PectoralMesh(shape, -1),
            JawHinge = jawHinge,
            TailHinge = new Vector3(0, 0, tailZ),
            FlukeHinge = new Vector3(0, 0, flukeZ),
            PectoralRoot = pectoralRoot,
            DorsalTop = Radius(shape, shape.DorsalAt) * 0.9f + shape.DorsalHeight * L,
            DorsalTip = new Vector3(0, Radius(shape, shape.DorsalAt) * 0.9f + shape.DorsalHeight * L,
                Z(shape, shape.DorsalAt + shape.DorsalLength * 0.5f) - (shape.DorsalSweep * shape.DorsalHeight + 0.25f * shape.DorsalLength) * L),
        };
    }

    /// <summary>Model-space Z of a station: the nose is at +length/2.</summary>
    public static float Z(CreatureShape s, float t) => (t - 0.5f) * s.Length;

    /// <summary>
    /// The body's radius (height half-axis) at a station: a thin tail stock swelling to the thickest
    /// point, then a head that narrows to a snout as blunt as the shape asks.
    /// </summary>
    public static float Radius(CreatureShape s, float t)
    {
        float g = s.Girth * s.Length;
        float m = s.ThickestAt;
        t = Math.Clamp(t, 0f, 1f);
        if (t <= m)
        {
            float u = t / m;
            return g * (0.06f + 0.94f * MathF.Pow(MathF.Sin(u * MathF.PI / 2f), 1.5f));
        }
        float v = (t - m) / (1f - m);
        float exponent = 0.35f + 0.45f * s.Snout;
        return g * MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(v, 2.3f)), exponent);
    }

    // Lathe space (radius, height about Y) into model space: height runs along +Z, the ring's own Z
    // becomes -Y, and the section is squeezed to the body's width.
    private static Matrix4x4 LatheToModel(float width, float pivotZ) =>
        new Matrix4x4(
            1, 0, 0, 0,
            0, 0, 1, 0,
            0, -1, 0, 0,
            0, 0, 0, 1)
        * Matrix4x4.CreateScale(width, 1f, 1f)
        * Matrix4x4.CreateTranslation(0, 0, -pivotZ);

    private static void Segment(MeshBuilder b, CreatureShape s, float from, float to, float pivotZ)
    {
        const int steps = 22;
        var profile = new List<Vector2>(steps + 2);
        for (int i = 0; i <= steps; i++)
        {
            float t = from + (to - from) * i / steps;
            float r = Radius(s, t);
            if (t <= 0f) r = 0f;
            profile.Add(new Vector2(r, Z(s, t)));
        }
        if (to >= 1f) profile[^1] = new Vector2(0f, Z(s, 1f));
        b.Color = Color.White;
        b.Place(LatheToModel(s.Width, pivotZ));
        b.Lathe(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(profile), segments: 20, creaseDegrees: 70f);
    }

    /// <summary>Counter-shading: the back colour above the belly line, the belly colour below, with a short blend; bars and patches on top.</summary>
    private static void Paint(MeshBuilder b, CreatureShape s, float pivotZ)
    {
        var mesh = b.ToMesh();
        var colors = mesh.Colors;
        for (int i = 0; i < mesh.VertexCount; i++)
            colors[i] = SkinColor(s, mesh.Vertices[i] + new Vector3(0, 0, pivotZ), mesh.Normals[i]);
        b.Clear();
        b.Append(mesh);
    }

    public static Color SkinColor(CreatureShape s, Vector3 p, Vector3 n)
    {
        float t = p.Z / s.Length + 0.5f;
        float belly = Math.Clamp((s.BellyLine - n.Y) / 0.16f + 0.5f, 0f, 1f);
        // A shade darker along the ridge of the back, as a wet back catches less light.
        var back = Color.Lerp(s.Back, s.Back * 0.82f, Math.Clamp(n.Y, 0f, 1f));
        var c = Color.Lerp(back, s.Belly, belly);
        if (s.Bars > 0 && t > 0.2f && t < 0.8f && n.Y > s.BellyLine)
        {
            float phase = (t - 0.2f) / 0.6f * s.Bars;
            float bar = MathF.Abs(phase - MathF.Floor(phase) - 0.5f);
            if (bar < 0.16f) c = Color.Lerp(c, CreaturePalette.BarracudaBar, 0.75f * (1f - belly));
        }
        if (s.EyePatch)
        {
            // The orca's white oval behind the eye, and its pale saddle behind the fin.
            float r = Radius(s, t);
            float dz = (t - 0.8f) / 0.055f, dy = (p.Y - 0.28f * r) / (0.16f * r);
            if (dz * dz + dy * dy < 1f && MathF.Abs(n.X) > 0.3f) c = s.Belly;
            float sz = (t - 0.38f) / 0.07f;
            if (sz * sz < 1f && n.Y > 0.55f) c = Color.Lerp(c, Color.FromBytes(0x8d, 0x93, 0x9a), 0.6f);
        }
        return c.WithAlpha(1f);
    }

    private static Mesh Finish(MeshBuilder skin, CreatureShape s, string name, Action<MeshBuilder> details)
    {
        skin.Place(Matrix4x4.Identity);
        details(skin);
        var mesh = skin.ToMesh($"{s.Name}.{name}");
        return mesh;
    }
}
