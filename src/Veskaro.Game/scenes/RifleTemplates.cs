using System.Numerics;
using Veskaro.Game.scenes.content;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.scenes;

/// <summary>
/// The rifle templates of the run, by gun number, each with its own bullet template. They live
/// outside every scene, so a change to a bullet template (a level's damage) reaches every later shot.
/// </summary>
public static class RifleTemplates
{
    private static readonly Color Metal = Color.FromBytes(0x4a, 0x50, 0x58);
    private static readonly Color Stock = Color.FromBytes(0x8a, 0x5a, 0x34);
    private static readonly Color Glass = Color.FromBytes(0x4a, 0x8f, 0xb8);

    private static List<GameObject>? _guns;

    /// <summary>The five rifle templates, built on first use in a run.</summary>
    public static List<GameObject> Guns => _guns ??= Build();

    /// <summary>A new run builds its own templates.</summary>
    internal static void Reset() => _guns = null;

    private static List<GameObject> Build()
    {
        var list = new List<GameObject>(Rifles.All.Length);
        var bulletMesh = new MeshBuilder().Paint(Color.FromBytes(0xd8, 0xb4, 0x5a)).Capsule(0.02f, 0.08f, 8, 2).ToMesh("Round");
        for (int i = 0; i < Rifles.All.Length; i++)
        {
            var spec = Rifles.All[i];
            var bullet = GameObject.CreateTemplate($"Round {i}");
            var shot = bullet.AddComponent<Bullet>();
            shot.Damage = spec.Damage;
            shot.Speed = 900f;
            var look = bullet.AddComponent<MeshRenderer>();
            look.Mesh = bulletMesh;
            look.Material = new Material("Round");

            var rifle = GameObject.CreateTemplate(spec.Name);
            var gun = rifle.AddComponent<Gun>();
            gun.ClipSize = spec.ClipSize;
            gun.Magazine = spec.ClipSize;
            gun.SpareAmmo = 0;
            gun.FireRate = spec.FireRate;
            gun.ReloadTime = spec.ReloadTime;
            gun.ZoomFOV = spec.ZoomFOV;
            gun.Recoil = spec.Recoil;
            gun.Bullet = bullet;
            rifle.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0.42f);
            rifle.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
            var model = rifle.AddComponent<MeshRenderer>();
            model.Mesh = Model(i);
            model.Material = new Material(spec.Name) { Shininess = 0.5f };
            list.Add(rifle);
        }
        return list;
    }

    /// <summary>A bolt rifle seen from behind the shoulder: stock, receiver, barrel and scope; longer barrels for bigger guns.</summary>
    private static Mesh Model(int number)
    {
        float barrel = 0.7f + 0.08f * number;
        var b = new MeshBuilder();
        b.Paint(Stock).Place(new Vector3(0, -0.03f, -0.32f)).Box(new Vector3(0.07f, 0.12f, 0.42f));
        b.Paint(Metal).Place(new Vector3(0, 0, 0.06f)).Box(new Vector3(0.08f, 0.09f, 0.36f));
        b.Place(new Vector3(0, 0.01f, 0.24f + barrel / 2f), new Vector3(90, 0, 0)).Cylinder(0.018f, barrel, 10);
        b.Place(new Vector3(0, 0.09f, 0.06f), new Vector3(90, 0, 0)).Cylinder(0.032f, 0.34f, 12);
        b.Paint(Glass).Place(new Vector3(0, 0.09f, 0.235f), new Vector3(90, 0, 0)).Cylinder(0.036f, 0.02f, 12);
        return b.ToMesh($"Rifle {number}");
    }
}
