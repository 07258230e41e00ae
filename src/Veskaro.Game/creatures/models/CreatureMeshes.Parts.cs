using Veskaro.Game.content;
using Veskaro.Game.world;
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures.models;

// Fins, eyes, gills, jaw and teeth.
public static partial class CreatureMeshes
{
    // Outline (x, y) onto a vertical fin: x runs along the body (+Z), y up, the thickness across (X).
    private static readonly Matrix4x4 SideFin = new(
        0, 0, 1, 0,
        0, 1, 0, 0,
        -1, 0, 0, 0,
        0, 0, 0, 1);

    // Outline (x, y) onto a flat fin: x outward (+X), y along the body (+Z), the thickness up (Y).
    private static readonly Matrix4x4 FlatFin = new(
        1, 0, 0, 0,
        0, 0, 1, 0,
        0, -1, 0, 0,
        0, 0, 0, 1);

    /// <summary>A quadratic curve from a through control c to b, without its last point.</summary>
    private static void Curve(List<Vector2> into, Vector2 a, Vector2 c, Vector2 b, int steps = 7)
    {
        for (int i = 0; i < steps; i++)
        {
            float t = i / (float)steps, u = 1f - t;
            into.Add(u * u * a + 2f * u * t * c + t * t * b);
        }
    }

    /// <summary>
    /// Extrudes an outline as a fin, painted from <paramref name="root"/> colour at outline height 0 to
    /// <paramref name="tip"/> at <paramref name="tipHeight"/>, and adds it to <paramref name="into"/> at <paramref name="place"/>.
    /// </summary>
    private static void Fin(MeshBuilder into, List<Vector2> outline, float thickness, Matrix4x4 place, Color root, Color tip, float tipHeight, bool byX = false)
    {
        var fin = new MeshBuilder();
        fin.Extrude(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outline), thickness, capped: true, creaseDegrees: 50f);
        var mesh = fin.ToMesh();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            float h = (byX ? MathF.Abs(v.X) : MathF.Abs(v.Y)) / MathF.Max(1e-4f, tipHeight);
            mesh.Colors[i] = Color.Lerp(root, tip, Math.Clamp(h * h, 0f, 1f));
        }
        into.Color = Color.White;
        into.Place(place);
        into.Append(mesh);
    }

    /// <summary>The classic dorsal fin: a curved leading edge, a swept tip and a concave trailing edge.</summary>
    private static List<Vector2> DorsalOutline(float height, float baseLength, float sweep)
    {
        var o = new List<Vector2>();
        var front = new Vector2(0, 0);
        var tip = new Vector2(-sweep * height - 0.25f * baseLength, height);
        var back = new Vector2(-baseLength, 0);
        Curve(o, new Vector2(0, -0.25f * height), new Vector2(0.02f * height, -0.1f * height), front, 2);
        Curve(o, front, new Vector2(-0.08f * height, 0.62f * height), tip);
        Curve(o, tip, new Vector2(tip.X - 0.02f * height, 0.32f * height), new Vector2(-0.92f * baseLength, 0.06f * height));
        o.Add(back);
        o.Add(new Vector2(-baseLength, -0.25f * height));
        return o;
    }

    private static void BodyDetails(MeshBuilder b, CreatureShape s)
    {
        float L = s.Length;

        // First dorsal fin, rising from the back.
        float dorsalZ = Z(s, s.DorsalAt + s.DorsalLength * 0.5f);
        float backY = Radius(s, s.DorsalAt) * 0.9f;
        Fin(b, DorsalOutline(s.DorsalHeight * L, s.DorsalLength * L, s.DorsalSweep), 0.02f * L,
            SideFin * Matrix4x4.CreateTranslation(0, backY, dorsalZ), s.Back, s.FinTip, s.DorsalHeight * L);

        // Eyes.
        float eyeT = s.Hammerhead ? 0.985f : 0.9f;
        float er = Radius(s, eyeT);
        b.Color = CreaturePalette.Eye;
        float eyeSize = (s.Hammerhead ? 0.016f : 0.014f) * L;
        for (int side = -1; side <= 1; side += 2)
        {
            if (s.Hammerhead)
            {
                b.Place(new Vector3(side * 0.145f * L, 0.0f, Z(s, 0.975f)));
            }
            else
            {
                b.Place(new Vector3(side * s.Width * er * 0.86f, er * 0.38f, Z(s, eyeT)));
            }
            b.Ellipsoid(new Vector3(eyeSize * 0.7f, eyeSize, eyeSize), 10, 8);
        }

        // Hammerhead's wide, flat head.
        if (s.Hammerhead)
        {
            var head = new MeshBuilder { Color = Color.White };
            head.Place(new Vector3(0, 0.01f * L, Z(s, 0.965f)));
            head.Ellipsoid(new Vector3(0.15f * L, 0.022f * L, 0.04f * L), 24, 10);
            var hm = head.ToMesh();
            for (int i = 0; i < hm.VertexCount; i++) hm.Colors[i] = SkinColor(s, hm.Vertices[i], hm.Normals[i]);
            b.Color = Color.White;
            b.Place(Matrix4x4.Identity);
            b.Append(hm);
        }

        // Gill slits: five dark marks on each flank ahead of the pectoral fins.
        if (s.GillSlits)
        {
            b.Color = CreaturePalette.Gill;
            for (int i = 0; i < 5; i++)
            {
                float t = 0.7f + i * 0.018f;
                float r = Radius(s, t);
                for (int side = -1; side <= 1; side += 2)
                {
                    b.Place(new Vector3(side * s.Width * r * 0.97f, -0.05f * r, Z(s, t)), new Vector3(0, 0, side * 8f));
                    b.Box(new Vector3(0.012f * r, 0.62f * r, 0.006f * L));
                }
            }
        }

        // The mouth: a dark cavity under the snout that shows when the jaw drops, and the upper teeth.
        float mouthT = 0.9f;
        float mr = Radius(s, mouthT);
        b.Color = CreaturePalette.Mouth;
        b.Place(new Vector3(0, -0.45f * mr, Z(s, mouthT - 0.03f)));
        b.Ellipsoid(new Vector3(s.Width * mr * 0.7f, 0.3f * mr, 0.07f * L), 14, 8);
        if (s.Teeth) TeethRow(b, s, new Vector3(0, -0.72f * mr, Z(s, mouthT - 0.015f)), s.Width * mr * 0.62f, 0.055f * L, down: true);
        else
        {
            // A pale lower lip line on the orca.
            b.Color = s.Belly;
            b.Place(new Vector3(0, -0.6f * mr, Z(s, mouthT)));
            b.Ellipsoid(new Vector3(s.Width * mr * 0.66f, 0.08f * mr, 0.08f * L), 14, 6);
        }
    }

    /// <summary>A curved row of small cones around the front of the mouth.</summary>
    private static void TeethRow(MeshBuilder b, CreatureShape s, Vector3 centre, float halfWidth, float depth, bool down)
    {
        b.Color = CreaturePalette.Tooth;
        int count = 9;
        float size = 0.011f * s.Length;
        for (int i = 0; i < count; i++)
        {
            float a = (i / (float)(count - 1) - 0.5f) * MathF.PI * 0.9f;
            var p = centre + new Vector3(MathF.Sin(a) * halfWidth, 0, MathF.Cos(a) * depth - depth * 0.6f);
            b.Place(p, new Vector3(down ? 180f : 0f, 0, 0));
            b.Cone(size * 0.45f, size * 1.6f, 6, capped: false);
        }
    }

    private static Mesh JawMesh(CreatureShape s, Vector3 hinge)
    {
        float L = s.Length;
        float t = 0.88f;
        float r = Radius(s, t);
        var b = new MeshBuilder();
        // The lower jaw reaches forward from the hinge under the snout.
        var jaw = new MeshBuilder { Color = Color.White };
        jaw.Place(new Vector3(0, -0.04f * r, 0.055f * L));
        jaw.Ellipsoid(new Vector3(s.Width * r * 0.72f, 0.2f * r, 0.07f * L), 16, 10);
        var jm = jaw.ToMesh();
        for (int i = 0; i < jm.VertexCount; i++) jm.Colors[i] = SkinColor(s, jm.Vertices[i] + hinge, jm.Normals[i]);
        b.Append(jm);
        b.Color = CreaturePalette.Gum;
        b.Place(new Vector3(0, 0.1f * r, 0.055f * L));
        b.Ellipsoid(new Vector3(s.Width * r * 0.55f, 0.06f * r, 0.058f * L), 12, 6);
        if (s.Teeth) TeethRow(b, s, new Vector3(0, 0.12f * r, 0.075f * L), s.Width * r * 0.5f, 0.05f * L, down: false);
        return b.ToMesh($"{s.Name}.Jaw");
    }

    /// <summary>A pectoral fin reaching out to <paramref name="side"/> (+1 right, -1 left), its root at the origin, drooping.</summary>
    private static Mesh PectoralMesh(CreatureShape s, int side)
    {
        float L = s.Length, span = s.PectoralLength * L, chord = s.PectoralWidth * L;
        var o = new List<Vector2>();
        bool paddle = s.Beat == TailBeat.Vertical;
        var tip = paddle ? new Vector2(span, -0.55f * span) : new Vector2(span, -0.62f * span);
        Curve(o, new Vector2(-0.05f * span, 0.02f * span), new Vector2(0.5f * span, 0.05f * span), tip);
        Curve(o, tip, paddle ? new Vector2(span * 0.75f, -0.9f * span) : new Vector2(0.55f * span, -0.45f * span), new Vector2(0.05f * span, -chord));
        o.Add(new Vector2(-0.05f * span, -chord));
        var b = new MeshBuilder();
        var place = FlatFin * Matrix4x4.CreateRotationZ(-s.PectoralDroop * EulerMath.Deg2Rad) * Matrix4x4.CreateScale(side, 1, 1);
        Fin(b, o, 0.018f * L, place, s.Back, s.FinTip, span, byX: true);
        return b.ToMesh($"{s.Name}.Pectoral{(side > 0 ? "R" : "L")}");
    }

    /// <summary>Second dorsal, anal and pelvic fins on the rear segment (built in its own space).</summary>
    private static void TailDetails(MeshBuilder b, CreatureShape s, float pivotZ)
    {
        float L = s.Length;
        if (s.SecondDorsal)
        {
            float t = 0.3f;
            float h = s.DorsalHeight * 0.28f * L;
            Fin(b, DorsalOutline(h, 0.04f * L, 0.6f), 0.012f * L,
                SideFin * Matrix4x4.CreateTranslation(0, Radius(s, t) * 0.85f, Z(s, t + 0.02f) - pivotZ), s.Back, s.FinTip, h);
            // Anal fin, mirrored underneath.
            Fin(b, DorsalOutline(h * 0.9f, 0.035f * L, 0.6f), 0.012f * L,
                SideFin * Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, -Radius(s, t - 0.02f) * 0.85f, Z(s, t) - pivotZ), s.Belly, s.Back, h);
        }
        // Pelvic fins: small, flat and swept back under the belly.
        float pt = 0.4f, pr = Radius(s, pt);
        float span = 0.06f * L;
        var o = new List<Vector2>();
        Curve(o, new Vector2(0, 0), new Vector2(0.6f * span, -0.2f * span), new Vector2(span, -0.8f * span), 4);
        o.Add(new Vector2(0.1f * span, -0.7f * span));
        for (int side = -1; side <= 1; side += 2)
        {
            var place = FlatFin * Matrix4x4.CreateRotationZ(-0.5f) * Matrix4x4.CreateScale(side, 1, 1)
                * Matrix4x4.CreateTranslation(side * s.Width * pr * 0.5f, -pr * 0.75f, Z(s, pt) - pivotZ);
            Fin(b, o, 0.01f * L, place, s.Back, s.FinTip, span, byX: true);
        }
    }

    /// <summary>The tail fin: a crescent with a long upper lobe on sharks, level flukes on the orca.</summary>
    private static void CaudalFin(MeshBuilder b, CreatureShape s, float pivotZ)
    {
        float L = s.Length, up = s.UpperLobe * L, down = s.LowerLobe * L;
        var o = new List<Vector2>();
        var upperTip = new Vector2(-0.5f * up, 0.92f * up);
        var notch = new Vector2(-0.1f * up, 0f);
        var lowerTip = new Vector2(-0.5f * down, -0.88f * down);
        Curve(o, new Vector2(0.06f * L, 0.025f * L), new Vector2(-0.02f * L, 0.55f * up), upperTip);
        Curve(o, upperTip, new Vector2(-0.3f * up, 0.35f * up), notch);
        Curve(o, notch, new Vector2(-0.28f * down, -0.32f * down), lowerTip);
        Curve(o, lowerTip, new Vector2(-0.03f * L, -0.5f * down), new Vector2(0.06f * L, -0.025f * L));
        float rootZ = Z(s, 0.03f) - pivotZ;
        var place = s.Beat == TailBeat.Vertical
            ? SideFin * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, rootZ)
            : SideFin * Matrix4x4.CreateTranslation(0, 0, rootZ);
        Fin(b, o, 0.016f * L, place, s.Back, s.FinTip, up);
    }
}
