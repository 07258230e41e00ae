using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// A soldier's shot as the player sees it: a bright flash at the muzzle for a few hundredths of a
/// second, and a tracer streak that races along the line of fire and fades.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    public float FlashSeconds = 0.07f;
    public Transform? flash;
    public Transform? tracer;
    public float TracerSpeed = 450f;
    public float TracerSeconds = 0.35f;

    [NotCopied] private float _age;

    public override void Update()
    {
        _age += Time.DeltaTime;
        if (flash is not null && flash.GameObject.ActiveSelf && _age > FlashSeconds) flash.GameObject.SetActive(false);
        if (tracer is null || !tracer.GameObject.ActiveSelf) return;
        if (_age > TracerSeconds)
        {
            tracer.GameObject.SetActive(false);
            return;
        }
        tracer.LocalPosition = new Vector3(0, 0, 2f + TracerSpeed * _age);
    }

    /// <summary>The effect template: a star of flame, a glow and a streak, all unlit and bright.</summary>
    public static GameObject Template()
    {
        var root = GameObject.CreateTemplate("Muzzle flash");
        var fx = root.AddComponent<MuzzleFlash>();
        var flame = new GameObject("Flash", root.Transform);
        var b = new MeshBuilder().Paint(Color.FromBytes(0xff, 0xe2, 0x80));
        b.Place(new Vector3(0, 0, 0.25f), new Vector3(90f, 0, 0)).Cone(0.09f, 0.5f, 8);
        b.Paint(Color.FromBytes(0xff, 0xf6, 0xd0)).Place(Vector3.Zero).Sphere(0.12f, 8, 6);
        Show(flame, b.ToMesh("Flash"));
        fx.flash = flame.Transform;

        var streak = new GameObject("Tracer", root.Transform);
        Show(streak, new MeshBuilder().Paint(Color.FromBytes(0xff, 0xd8, 0x70)).Box(new Vector3(0.05f, 0.05f, 3.5f)).ToMesh("Tracer"));
        fx.tracer = streak.Transform;
        return root;
    }

    private static void Show(GameObject go, Mesh mesh)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material("Muzzle flash") { Lit = false, Emissive = Color.FromBytes(0xff, 0xc0, 0x60) };
    }
}
