using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.scenes.dev.range;

/// <summary>A target of the shooting range: it flashes when struck and remembers the hits and how far they came from.</summary>
public sealed class RangeTarget : HitReceiver
{
    /// <summary>The renderer that flashes, and the material it flashes with.</summary>
    public MeshRenderer? Face;
    public Material? FlashMaterial;
    public float FlashSeconds = 0.35f;

    [NotCopied] public int Hits;
    [NotCopied] public float LastDistance;
    /// <summary>Real time of the last hit (0: none yet).</summary>
    [NotCopied] public float LastHitAt;

    [NotCopied] private Material? _normal;
    [NotCopied] private float _flashUntil;

    public override void Awake() => _normal = Face?.Material;

    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        base.OnHit(hit, bullet);
        Hits++;
        LastDistance = System.Numerics.Vector3.Distance(bullet.ShootPoint, hit.Point);
        LastHitAt = Time.RealtimeSinceStartup;
        if (Face is not null && FlashMaterial is not null)
        {
            Face.Material = FlashMaterial;
            _flashUntil = Time.RealtimeSinceStartup + FlashSeconds;
        }
    }

    public override void Update()
    {
        if (Face is not null && _normal is not null && _flashUntil > 0f && Time.RealtimeSinceStartup >= _flashUntil)
        {
            Face.Material = _normal;
            _flashUntil = 0f;
        }
    }
}
