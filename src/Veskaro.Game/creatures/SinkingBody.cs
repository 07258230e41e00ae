using Veskaro.Game.world.effects;
using System.Numerics;
using Veskaro.Game.creatures.models;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// A dead creature: it rolls belly-up, tips its nose down and sinks out of sight in a widening stain
/// of blood, the wounded trail and the fin's foam that it took over from the living body dying away.
/// </summary>
public sealed class SinkingBody : Behaviour
{
    /// <summary>Units a second at first; the body sinks a little faster as it goes.</summary>
    public float sinkSpeed = 0.45f;
    /// <summary>It is out of sight below this depth and stops there.</summary>
    public float floor = -30f;
    public float bleedFor = 5f;

    [NotCopied] private float _age;
    [NotCopied] private Quaternion _start;
    [NotCopied] private float _roll;
    [NotCopied] private WaterBurst[] _trails = Array.Empty<WaterBurst>();

    public override void Start()
    {
        _start = Transform.Rotation;
        _roll = Rand.Range(0, 2) == 0 ? 150f : -150f;
        var at = Transform.Position;
        SeaEffects.Play(SeaEffects.BloodPool, new Vector3(at.X, MathF.Min(at.Y, SeaLayout.SeaLevel - 0.1f), at.Z));
        // The living body's effects were handed over before the first frame.
        _trails = GetComponentsInChildren<WaterBurst>(includeInactive: true);
        foreach (var swim in GetComponentsInChildren<SwimAnimator>(includeInactive: true))
        {
            swim.limp = true;
            swim.movement = 0f;
        }
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        _age += dt;
        foreach (var burst in _trails)
        {
            if (burst.IsDestroyed) continue;
            // The fin no longer cuts the water; a wound bleeds a while longer.
            if (burst.restOnSurface) burst.emitting = false;
            else if (_age > bleedFor) burst.emitting = false;
        }
        float t = MathF.Min(1f, _age / 3.5f);
        float ease = t * t * (3f - 2f * t);
        var turn = EulerMath.FromEuler(18f * ease, 0, _roll * ease);
        Transform.Rotation = Quaternion.Concatenate(turn, _start);
        var p = Transform.Position;
        if (p.Y > floor)
        {
            p.Y -= sinkSpeed * (1f + _age * 0.15f) * dt;
            Transform.Position = p;
        }
    }
}
