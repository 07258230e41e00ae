using Veskaro.Game.creatures.models;
using Veskaro.Game.world.effects;
using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// Where a swimming creature meets the surface: foam where its dorsal fin cuts the water while it
/// swims shallow, a sheet of spray and a splash each time its body leaps out or falls back in, and a
/// trail of blood once it is wounded.
/// </summary>
public sealed class SurfaceBreaker : Behaviour, IHitPointsWatcher
{
    /// <summary>The tip of the dorsal fin (a marker in the model).</summary>
    public Transform? finTip;
    /// <summary>Height of the body's axis above this object's origin.</summary>
    public float bodyHeight;
    public WaterBurst? wake;
    public WaterBurst? bleed;
    public DamageManager? health;
    /// <summary>Bursts shown when the body crosses the surface.</summary>
    public GameObject? spray;

    /// <summary>The body must cross the surface at least this fast (units a second) to throw spray.</summary>
    public const float LeapSpeed = 1.2f;

    // The swim that poses the body the fin stands on, and the fin's place on that body; none when the
    // fin is not on a swimming model's body (then the marker itself is asked).
    [NotCopied] private SwimAnimator? _pose;
    [NotCopied] private Vector3 _finOnBody;
    [NotCopied] private Vector3 _last;
    [NotCopied] private bool _started;
    [NotCopied] private float _lastSprayAt = -10f;
    // What the trails were last told: this breaker is the one that turns them on and off while the body
    // lives, so it need not look into both trails every frame to see.
    [NotCopied] private bool _wakeOn, _bleedOn;
    // Whether the body is wounded, looked at again only when the receiver says its hit points changed.
    [NotCopied] private DamageManager? _watched;
    [NotCopied] private bool _wounded, _woundKnown;

    public override void Start()
    {
        _wakeOn = wake is not null && wake.emitting;
        _bleedOn = bleed is not null && bleed.emitting;
        var swim = finTip is null ? null : GetComponentInChildren<SwimAnimator>();
        if (swim is null || swim.body is null || finTip!.Parent != swim.body || swim.Transform.Parent != Transform) return;
        if (swim.body.LocalScale != Vector3.One || swim.Transform.LocalScale != Vector3.One) return;
        _pose = swim;
        _finOnBody = finTip.LocalPosition;
    }

    public override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var centre = Transform.Position + Transform.Up * bodyHeight;
        if (!_started)
        {
            _last = centre;
            _started = true;
            return;
        }
        var velocity = (centre - _last) / dt;
        float sea = SeaLayout.SeaLevel;

        if (wake is not null && finTip is not null)
        {
            // From the swim's pose rather than the marker: asking the marker builds and keeps a world
            // matrix for each part above it, a good share of a crowd's frame.
            var tip = _pose is not null ? InWorld(_pose.BodyPointInParent(_finOnBody)) : finTip.Position;
            bool cutting = tip.Y > sea - 0.05f && centre.Y < sea + 0.2f;
            bool moving = new Vector2(velocity.X, velocity.Z).LengthSquared() > 0.16f;
            bool throwing = cutting && moving;
            // Told only when it changes: a crowd's trails are left untouched between cuts.
            if (throwing != _wakeOn) wake.emitting = _wakeOn = throwing;
            // A thrown drop lives in the world on its own: where the emitter stands matters only while it throws.
            if (throwing) wake.Transform.Position = new Vector3(tip.X, sea, tip.Z);
        }

        if ((_last.Y - sea) * (centre.Y - sea) < 0f && MathF.Abs(velocity.Y) > LeapSpeed && Time.GameTime - _lastSprayAt > 0.4f)
        {
            _lastSprayAt = Time.GameTime;
            var at = new Vector3(centre.X, sea, centre.Z);
            if (spray is not null) SeaEffects.Throw(spray, at);
            PlayAt(SeaSounds.BigSplash, at, 0.9f);
        }

        if (bleed is not null && health is not null)
        {
            if (!ReferenceEquals(_watched, health))
            {
                _watched = health;
                health.Watch(this);
                _woundKnown = false;
            }
            if (!_woundKnown)
            {
                _wounded = health.hp < health.maxHp;
                _woundKnown = true;
            }
            bool wounded = _wounded;
            if (wounded != _bleedOn) bleed.emitting = _bleedOn = wounded;
            if (wounded) bleed.Transform.Position = centre;
        }
        _last = centre;
    }

    public void HitPointsChanged() => _woundKnown = false;

    private Vector3 InWorld(Vector3 local) => Transform.Parent is null
        ? Transform.Position + Vector3.Transform(local * Transform.LocalScale, Transform.Rotation)
        : Transform.TransformPoint(local);

    /// <summary>A one-shot sound, fainter the farther it is from the camera.</summary>
    public static void PlayAt(AudioClip clip, Vector3 at, float volume)
    {
        var listener = Camera.Main;
        if (listener is not null)
        {
            float d = Vector3.Distance(listener.Transform.Position, at);
            volume *= Math.Clamp(1f - d / 400f, 0.15f, 1f);
        }
        AudioDevice.Output.Play(clip, volume, 0f, 1f);
    }
}
