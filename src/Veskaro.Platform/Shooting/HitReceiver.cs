using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// Sits on a collider that bullets can strike (a body part, a target board) and turns a hit into
/// sound and effects; games derive from it to turn hits into damage. The hit-zone suffix tells the
/// parts of one body apart (head, chest, tail...).
/// </summary>
public class HitReceiver : Behaviour
{
    /// <summary>The hit zone of this collider.</summary>
    public int Suffix;

    /// <summary>One of these is played on a hit.</summary>
    public List<AudioClip> HitSounds = new();
    public float SoundVolume = 1f;

    /// <summary>Effect template left where the hit lands (blood in the water, splinters), and for how long.</summary>
    public GameObject? HitEffect;
    public float EffectLifetime = 2f;

    /// <summary>
    /// A bullet struck this collider along a ray. The kit's own handling plays the hit sound and shows
    /// the hit effect; an override that handles the hit itself calls <see cref="PlayHitSound"/> and
    /// <see cref="ShowHitEffect(RaycastHit)"/> (not both this and them, or the sound plays twice).
    /// </summary>
    public virtual void OnHit(RaycastHit hit, Bullet bullet)
    {
        PlayHitSound(hit.Point);
        ShowHitEffect(hit);
    }

    /// <summary>A bullet reached the part at <paramref name="hit"/> without a ray (a game applied the damage): sound and effect only.</summary>
    public virtual void OnHit(Transform hit, Bullet bullet)
    {
        PlayHitSound(hit.Position);
        ShowHitEffect(hit.Position, -bullet.Transform.Forward);
    }

    /// <summary>Plays one of the hit sounds, as heard from <paramref name="position"/>.</summary>
    public void PlayHitSound(Vector3 position)
    {
        if (HitSounds.Count == 0) return;
        var clip = HitSounds[HitSounds.Count == 1 ? 0 : Rand.Range(0, HitSounds.Count)];
        KitSound.PlayAt(clip, SoundVolume, position);
    }

    /// <summary>The kit's own ray-hit handling: the hit effect at the hit point, facing out of the surface.</summary>
    public GameObject? ShowHitEffect(RaycastHit hit) => ShowHitEffect(hit.Point, hit.Normal);

    public GameObject? ShowHitEffect(Vector3 point, Vector3 normal)
    {
        if (HitEffect is null) return null;
        var copy = Instantiate(HitEffect, point, EulerMath.LookRotation(normal, Vector3.UnitY));
        Destroy(copy, EffectLifetime);
        return copy;
    }
}
