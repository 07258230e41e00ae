using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// The five guns as models: the body of each gun in its own shape and colours, and four variants each
/// of scope, magazine and grip, of which the gun's upgrade counts show one. The shop turns them on
/// display, the level selection shows the chosen one, and the rifle in the player's hands is one too.
/// Models lie along +Z (muzzle forward), Y up, the grip at the origin, about a unit long.
/// </summary>
public static class GunModels
{
    public const int Variants = 4;

    private static readonly Color Dark = Color.FromBytes(0x1a, 0x1c, 0x20);
    private static readonly Color Rubber = Color.FromBytes(0x24, 0x26, 0x24);
    private static readonly Color Glass = Color.FromBytes(0x5f, 0xc8, 0xe8);

    /// <summary>
    /// A model of gun <paramref name="gun"/> under <paramref name="parent"/>. Its parts handler shows the
    /// variants of that gun's stored counts when it starts and whenever the shop refreshes it.
    /// </summary>
    public static GameObject Build(Transform? parent, int gun)
    {
        int index = Math.Clamp(gun, 0, Rifles.Count - 1);
        var look = Rifles.All[index].Look;
        var root = new GameObject($"Gun {index} {Rifles.All[index].Name}", parent);
        root.Transform.LocalScale = new Vector3(look.Girth, look.Girth, 1f);
        Part(root, "Body", Body(index, look));
        var parts = new Gunparts();
        for (int v = 0; v < Variants; v++)
        {
            parts.scope[v] = Part(root, $"Scope {v}", Scope(v, look));
            parts.maxine[v] = Part(root, $"Magazine {v}", Magazine(v, look));
            parts.grip[v] = Part(root, $"Grip {v}", Grip(v, look));
        }
        var handler = root.AddComponent<Gunpartshandler>();
        handler.gunpart = parts;
        handler.gun = index;
        // Shown bare until the handler starts: variant 0 of each part.
        Gunpartshandler.Show(parts, 0, 0, 0);
        return root;
    }

    /// <summary>
    /// Gun <paramref name="gun"/> for a turning display: the model centred on the holder's origin and
    /// lying across the view, so it turns about its middle and first shows its side.
    /// </summary>
    public static GameObject Display(Transform? parent, int gun)
    {
        var holder = new GameObject("Display " + Math.Clamp(gun, 0, Rifles.Count - 1), parent);
        var model = Build(holder.Transform, gun);
        float back = -0.55f, front = MuzzleReach(gun);
        model.Transform.LocalRotation = EulerMath.FromEuler(0, 90, 0);
        model.Transform.LocalPosition = new Vector3(-(back + front) * 0.5f, 0, 0);
        return holder;
    }

    /// <summary>How far ahead of the grip the muzzle of gun <paramref name="gun"/>'s model ends.</summary>
    public static float MuzzleReach(int gun)
    {
        int index = Math.Clamp(gun, 0, Rifles.Count - 1);
        float end = 0.62f * Rifles.All[index].Look.Length;
        return index switch { 3 => end + 0.09f, 4 => end + 0.19f, 1 => end + 0.03f, _ => end };
    }

    private static GameObject Part(GameObject root, string name, MeshBuilder shape)
    {
        var go = new GameObject(name, root.Transform);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = shape.ToMesh(root.Name + " " + name);
        renderer.Material = new Material(name) { Shininess = 0.45f };
        return go;
    }

    private static readonly Vector3 AlongZ = new(90, 0, 0);
    private static readonly Vector3 AlongX = new(0, 0, 90);

    /// <summary>Receiver, barrel, stock and fore-end: each gun in its own build.</summary>
    private static MeshBuilder Body(int gun, GunLook look)
    {
        float L = look.Length;
        float barrelStart = 0.18f, barrelEnd = 0.62f * L;
        var m = new MeshBuilder();
        // Receiver.
        m.Paint(look.Metal).Place(new Vector3(0, 0.05f, 0.03f)).Box(new Vector3(0.075f, 0.085f, 0.34f));
        switch (gun)
        {
            case 0: // A short wooden carbine: full wooden stock and a fore-end under a thin barrel.
                m.Paint(look.Body).Place(new Vector3(0, 0.02f, -0.3f), new Vector3(-6, 0, 0)).Box(new Vector3(0.065f, 0.12f, 0.36f));
                m.Place(new Vector3(0, 0.02f, 0.33f)).Box(new Vector3(0.07f, 0.06f, 0.3f));
                m.Paint(look.Metal).Place(new Vector3(0, 0.06f, (barrelStart + barrelEnd) / 2), AlongZ).Cylinder(0.014f, barrelEnd - barrelStart, 12);
                m.Paint(look.Trim).Place(new Vector3(0, 0.045f, 0.28f), AlongZ).Cylinder(0.04f, 0.02f, 14);
                break;
            case 1: // A marksman rifle: synthetic stock with a raised cheek rest, a thicker barrel.
                m.Paint(look.Body).Place(new Vector3(0, 0.02f, -0.32f)).Box(new Vector3(0.07f, 0.13f, 0.38f));
                m.Place(new Vector3(0, 0.1f, -0.3f)).Box(new Vector3(0.06f, 0.04f, 0.2f));
                m.Place(new Vector3(0, 0.03f, 0.34f)).Box(new Vector3(0.08f, 0.07f, 0.34f));
                m.Paint(look.Metal).Place(new Vector3(0, 0.065f, (barrelStart + barrelEnd) / 2), AlongZ).Cylinder(0.02f, barrelEnd - barrelStart, 14);
                m.Paint(look.Trim).Place(new Vector3(0, 0.065f, barrelEnd), AlongZ).Cylinder(0.026f, 0.06f, 14);
                break;
            case 2: // A thumbhole stock in tan and a long grey handguard tube.
                m.Paint(look.Body).Place(new Vector3(0, 0.08f, -0.3f)).Box(new Vector3(0.065f, 0.04f, 0.4f));
                m.Place(new Vector3(0, -0.04f, -0.36f)).Box(new Vector3(0.065f, 0.07f, 0.28f));
                m.Place(new Vector3(0, 0.02f, -0.5f)).Box(new Vector3(0.07f, 0.16f, 0.05f));
                m.Paint(look.Trim).Place(new Vector3(0, 0.055f, 0.36f), AlongZ).Cylinder(0.04f, 0.38f, 8);
                m.Paint(look.Metal).Place(new Vector3(0, 0.055f, (barrelStart + barrelEnd) / 2 + 0.05f), AlongZ).Cylinder(0.018f, barrelEnd - barrelStart + 0.1f, 12);
                break;
            case 3: // A heavy .50: skeleton stock of bars, a fat barrel and a box muzzle brake.
                m.Paint(look.Body).Place(new Vector3(0, 0.08f, -0.3f)).Box(new Vector3(0.05f, 0.035f, 0.42f));
                m.Place(new Vector3(0, -0.04f, -0.3f), new Vector3(-12, 0, 0)).Box(new Vector3(0.05f, 0.035f, 0.42f));
                m.Place(new Vector3(0, 0.02f, -0.52f)).Box(new Vector3(0.06f, 0.18f, 0.05f));
                m.Paint(look.Metal).Place(new Vector3(0, 0.06f, (barrelStart + barrelEnd) / 2), AlongZ).Cylinder(0.028f, barrelEnd - barrelStart, 14);
                m.Paint(look.Trim).Place(new Vector3(0, 0.06f, barrelEnd + 0.04f)).Box(new Vector3(0.09f, 0.06f, 0.1f));
                m.Paint(Dark).Place(new Vector3(0, 0.03f, 0.3f)).Box(new Vector3(0.085f, 0.075f, 0.26f));
                break;
            default: // The Leviathan: a massive teal body with gold bands, rails and a finned brake.
                m.Paint(look.Body).Place(new Vector3(0, 0.03f, -0.34f)).Box(new Vector3(0.09f, 0.15f, 0.44f));
                m.Paint(look.Trim).Place(new Vector3(0, 0.03f, -0.2f)).Box(new Vector3(0.095f, 0.155f, 0.025f));
                m.Place(new Vector3(0, 0.03f, -0.45f)).Box(new Vector3(0.095f, 0.155f, 0.025f));
                m.Paint(look.Body).Place(new Vector3(0, 0.045f, 0.38f)).Box(new Vector3(0.1f, 0.1f, 0.42f));
                m.Paint(Dark).Place(new Vector3(0, 0.1f, 0.38f)).Box(new Vector3(0.04f, 0.015f, 0.42f));
                m.Paint(look.Metal).Place(new Vector3(0, 0.06f, (barrelStart + barrelEnd) / 2 + 0.08f), AlongZ).Cylinder(0.032f, barrelEnd - barrelStart + 0.16f, 16);
                m.Paint(look.Trim).Place(new Vector3(0, 0.06f, barrelEnd + 0.12f), AlongZ).Cylinder(0.05f, 0.14f, 16);
                m.Place(new Vector3(0, 0.06f, barrelEnd + 0.12f)).Box(new Vector3(0.14f, 0.02f, 0.06f));
                break;
        }
        // Trigger guard.
        m.Paint(Dark).Place(new Vector3(0, -0.015f, 0.02f)).Box(new Vector3(0.02f, 0.02f, 0.09f));
        return m;
    }

    /// <summary>Iron sights, then a short, a long and a big scope with turrets and a sunshade.</summary>
    private static MeshBuilder Scope(int v, GunLook look)
    {
        var m = new MeshBuilder();
        if (v == 0)
        {
            m.Paint(Dark).Place(new Vector3(0, 0.105f, -0.1f)).Box(new Vector3(0.03f, 0.025f, 0.02f));
            m.Place(new Vector3(0, 0.095f, 0.5f * look.Length)).Box(new Vector3(0.008f, 0.05f, 0.012f));
            return m;
        }
        float radius = 0.022f + 0.006f * v;
        float length = 0.16f + 0.09f * v;
        float y = 0.135f + 0.01f * v;
        // Rings.
        m.Paint(Dark).Place(new Vector3(0, y - radius - 0.01f, -0.06f)).Box(new Vector3(0.03f, 0.03f, 0.025f));
        m.Place(new Vector3(0, y - radius - 0.01f, 0.1f)).Box(new Vector3(0.03f, 0.03f, 0.025f));
        m.Paint(look.Metal).Place(new Vector3(0, y, 0.02f), AlongZ).Cylinder(radius, length, 16);
        // The objective bell grows with the scope; the eyepiece stays small.
        float bell = radius * (1.2f + 0.25f * v);
        m.Place(new Vector3(0, y, 0.02f + length / 2 + 0.03f), AlongZ).Frustum(radius, bell, 0.06f, 16);
        m.Paint(Glass).Place(new Vector3(0, y, 0.02f + length / 2 + 0.061f), AlongZ).Cylinder(bell * 0.85f, 0.004f, 16);
        m.Paint(look.Metal).Place(new Vector3(0, y, 0.02f - length / 2 - 0.02f), AlongZ).Cylinder(radius * 1.15f, 0.04f, 16);
        if (v >= 2)
        {
            m.Paint(look.Trim).Place(new Vector3(0, y + radius + 0.012f, 0.02f)).Box(new Vector3(0.026f, 0.03f, 0.03f));
            m.Place(new Vector3(radius + 0.012f, y, 0.02f)).Box(new Vector3(0.03f, 0.026f, 0.03f));
        }
        if (v == 3)
        {
            // Sunshade and a trim ring.
            m.Paint(look.Metal).Place(new Vector3(0, y, 0.02f + length / 2 + 0.11f), AlongZ).Cylinder(bell, 0.1f, 16);
            m.Paint(look.Trim).Place(new Vector3(0, y, 0.02f - length / 2 + 0.02f), AlongZ).Cylinder(radius * 1.08f, 0.02f, 16);
        }
        return m;
    }

    /// <summary>A small box, a long box, a curved banded magazine and a drum.</summary>
    private static MeshBuilder Magazine(int v, GunLook look)
    {
        var m = new MeshBuilder().Paint(Dark);
        switch (v)
        {
            case 0:
                m.Place(new Vector3(0, -0.02f, 0.12f)).Box(new Vector3(0.05f, 0.06f, 0.08f));
                break;
            case 1:
                m.Place(new Vector3(0, -0.045f, 0.12f)).Box(new Vector3(0.052f, 0.11f, 0.09f));
                m.Paint(look.Metal).Place(new Vector3(0, -0.1f, 0.12f)).Box(new Vector3(0.058f, 0.014f, 0.1f));
                break;
            case 2:
                m.Place(new Vector3(0, -0.04f, 0.12f), new Vector3(-8, 0, 0)).Box(new Vector3(0.054f, 0.1f, 0.095f));
                m.Place(new Vector3(0, -0.12f, 0.14f), new Vector3(-22, 0, 0)).Box(new Vector3(0.054f, 0.08f, 0.095f));
                m.Paint(look.Trim).Place(new Vector3(0, -0.075f, 0.128f), new Vector3(-12, 0, 0)).Box(new Vector3(0.058f, 0.016f, 0.1f));
                break;
            default:
                m.Place(new Vector3(0, -0.03f, 0.12f)).Box(new Vector3(0.05f, 0.05f, 0.07f));
                m.Paint(look.Metal).Place(new Vector3(0, -0.1f, 0.12f), AlongX).Cylinder(0.075f, 0.07f, 20);
                m.Paint(look.Trim).Place(new Vector3(0, -0.1f, 0.12f), AlongX).Cylinder(0.03f, 0.078f, 12);
                break;
        }
        return m;
    }

    /// <summary>A plain grip, a rubber-wrapped one, a grooved one with a palm shelf, and that with a bipod.</summary>
    private static MeshBuilder Grip(int v, GunLook look)
    {
        var m = new MeshBuilder();
        var tilt = new Vector3(-20, 0, 0);
        if (v == 0)
        {
            m.Paint(look.Body).Place(new Vector3(0, -0.06f, -0.04f), tilt).Box(new Vector3(0.045f, 0.11f, 0.05f));
            return m;
        }
        m.Paint(v == 1 ? Rubber : look.Body).Place(new Vector3(0, -0.065f, -0.045f), tilt).Box(new Vector3(0.052f, 0.13f, 0.06f));
        if (v == 1)
        {
            m.Paint(look.Trim).Place(new Vector3(0, -0.05f, -0.04f), tilt).Box(new Vector3(0.056f, 0.012f, 0.064f));
            m.Place(new Vector3(0, -0.09f, -0.05f), tilt).Box(new Vector3(0.056f, 0.012f, 0.064f));
            return m;
        }
        // Finger grooves along the front and a shelf under the palm.
        m.Paint(Rubber);
        for (int i = 0; i < 3; i++)
            m.Place(new Vector3(0, -0.035f - 0.03f * i, -0.01f + 0.011f * i)).Sphere(0.018f, 10, 6);
        m.Paint(look.Trim).Place(new Vector3(0, -0.135f, -0.07f)).Box(new Vector3(0.06f, 0.015f, 0.08f));
        if (v == 3)
        {
            // A bipod folded forward under the fore-end.
            float z = 0.32f * look.Length;
            m.Paint(Dark).Place(new Vector3(0, 0.005f, z)).Box(new Vector3(0.06f, 0.03f, 0.04f));
            m.Paint(look.Trim).Place(new Vector3(0.025f, -0.005f, z + 0.13f), AlongZ).Cylinder(0.008f, 0.26f, 8);
            m.Place(new Vector3(-0.025f, -0.005f, z + 0.13f), AlongZ).Cylinder(0.008f, 0.26f, 8);
            m.Paint(Rubber).Place(new Vector3(0.025f, -0.005f, z + 0.27f)).Sphere(0.012f, 8, 6);
            m.Place(new Vector3(-0.025f, -0.005f, z + 0.27f)).Sphere(0.012f, 8, 6);
        }
        return m;
    }
}
