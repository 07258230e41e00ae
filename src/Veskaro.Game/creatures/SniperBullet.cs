using Veskaro.Game.world;
using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.creatures;

/// <summary>
/// The player's bullet with the game's rules. A shark found by the first ray within 30 units is hit
/// at once; a farther one is ridden by the bullet's own camera: the player's view and the HUD give
/// way, the bullet slows to show its flight, and the hit lands when it reaches the shark's volume.
/// A civilian in the line is hurt at once. Other trigger volumes stop a bullet nobody rides.
/// </summary>
public class SniperBullet : Bullet
{
    /// <summary>Sharks farther than this get the bullet camera; nearer ones are hit at once.</summary>
    public const float BulletCamDistance = 30f;

    /// <summary>Seconds the bullet camera lingers on the shark after the hit.</summary>
    public const float CamHoldSeconds = 2f;

    /// <summary>The shark the ridden bullet is to kill, where it was when found, and the struck body part.</summary>
    [NotCopied] public GameObject? killTarget;
    [NotCopied] public Vector3 killTargetPosition;
    [NotCopied] private SharkHitBody? _targetBody;
    [NotCopied] private int _multiplier = 1;

    /// <summary>An object already hit at once by the first ray: the bullet's later flight into it deals nothing more.</summary>
    [NotCopied] private GameObject? _dealt;

    protected override void OnTargetFound(RaycastHit hit)
    {
        base.OnTargetFound(hit);
        if (cam is null) return;
        var other = hit.Collider.GameObject;
        if (other.CompareTag(Tags.Enemy) && other.GetComponent<SharkHitBody>() is { damageManage: { } receiver } body)
        {
            var root = receiver.GameObject;
            int multiplier = (int)body.DamageMult;
            float distance = Vector3.Distance(Transform.Position, other.Transform.Position);
            if (distance > BulletCamDistance)
            {
                StartBulletCam(root, other, body, multiplier, distance);
                KeepTo(hit);
            }
            else
            {
                receiver.ApplyDamage(Damage * multiplier, Velocity, other, HitDistance);
                body.OnHit(other.Transform, this);
                _dealt = root;
            }
        }
        if (other.CompareTag(Tags.Civilian) && other.GetComponentInParent<DamageManager>() is { } civilian)
        {
            civilian.ApplyDamage(Damage, Velocity, other, HitDistance);
            _dealt = civilian.GameObject;
        }
    }

    private void StartBulletCam(GameObject root, GameObject hitObject, SharkHitBody body, int multiplier, float distance)
    {
        killTarget = root;
        killTargetPosition = root.Transform.Position;
        HitObject = hitObject;
        _targetBody = body;
        _multiplier = multiplier;
        var play = GamePlay.instance;
        play?.fpsCamera?.SetActive(false);
        cam!.SetActive(true);
        bulletCam = true;
        SpeedFactor = distance / 30f / 200f + 0.022f;
        play?.DisableUI();
        PlayCam(BulletCamera.StartState);
        BulletCamActive = true;
    }

    // A ridden bullet flies to the point its first ray found on the struck part, wherever that part swims,
    // and lands there. The shark's root lies under its body, so aiming at the root would slide under the
    // body and circle it. When the part is gone the ride cannot land and ends at once; a bullet that has
    // reached the point lands even if this step's sweep just missed the part's surface.
    protected override void Steer(float dt)
    {
        if (!bulletCam)
        {
            base.Steer(dt);
            return;
        }
        if (!TryKeptPoint(out var point))
        {
            EndBulletCam();
            return;
        }
        var to = point - Transform.Position;
        if (Vector3.Dot(to, Velocity) <= 0f || to.LengthSquared() < 1e-4f)
        {
            LandBulletCam();
            return;
        }
        SetDirection(to);
    }

    protected override void OnEnterTrigger(Collider other)
    {
        if (other.CompareTag(Tags.Enemy))
        {
            if (bulletCam) LandBulletCam();
            else Finish();
        }
        else if (!bulletCam)
        {
            Finish();
        }
    }

    protected override void OnHit(RaycastHit hit)
    {
        var struck = hit.Collider.Transform;
        if (bulletCam)
        {
            // The shark's body was reached before (or without) its volume: the same landing.
            if (hit.Collider.CompareTag(Tags.Enemy) || (killTarget is not null && struck.IsChildOf(killTarget.Transform)))
            {
                LandBulletCam();
                return;
            }
            EndBulletCam();
        }
        if (_dealt is not null && IsAlive(_dealt) && struck.IsChildOf(_dealt.Transform))
        {
            Finish();
            return;
        }
        base.OnHit(hit);
    }

    protected override void Expire()
    {
        if (bulletCam) EndBulletCam();
        base.Expire();
    }

    /// <summary>The ridden bullet reached its shark: the hit lands, and the camera stays a moment looking at it.</summary>
    private void LandBulletCam()
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>()) if (cam is null || !r.Transform.IsChildOf(cam.Transform)) r.Enabled = false;
        if (GetComponent<Rigidbody>() is { } rb) rb.IsKinematic = true;

        if (_targetBody is { damageManage: { } receiver } body && HitObject is not null)
        {
            receiver.ApplyDamage(Damage * _multiplier, Velocity, HitObject, HitDistance);
            body.OnHit(HitObject.Transform, this);
        }

        var holder = new GameObject("BulletCamHolder");
        holder.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        if (cam is not null)
        {
            cam.Transform.SetParent(holder.Transform);
            if (killTarget is not null && IsAlive(killTarget))
            {
                cam.Transform.LookAt(killTarget.Transform);
                if (cam.GetComponent<BulletCamera>() is { } moves) moves.LookTarget = killTarget.Transform;
            }
            PlayCam(BulletCamera.EndState);
        }
        Destroy(holder, CamHoldSeconds);

        ActionCamera.Find()?.BulletHit(this, Transform.Position, HitObject);
        BulletCamActive = false;
        bulletCam = false;
        GiveViewBack();
        if (HitSound is not null) cam?.GetComponent<AudioSource>()?.PlayOneShot(HitSound, 1f);
        Finish();
    }

    /// <summary>The ride ends without a hit (the shark got away, or something else was in the way): the view comes back.</summary>
    private void EndBulletCam()
    {
        if (!bulletCam) return;
        bulletCam = false;
        BulletCamActive = false;
        cam?.SetActive(false);
        GiveViewBack();
    }

    /// <summary>The player's view and the HUD come back after a ride, landed or not.</summary>
    private static void GiveViewBack()
    {
        var play = GamePlay.instance;
        play?.EnableUI();
        play?.fpsCamera?.SetActive(true);
    }

    public override void OnDestroy()
    {
        // Leaving the scene mid-ride must not leave the shared flag set.
        if (bulletCam)
        {
            bulletCam = false;
            BulletCamActive = false;
        }
    }

    private void PlayCam(string state)
    {
        if (cam is null) return;
        // The camera's moves follow its animator's state; without an animator they are played directly.
        if (cam.GetComponent<Animator>() is { } animator) animator.Play(state);
        else cam.GetComponent<BulletCamera>()?.Play(state);
    }
}
