/*
 * Moves a particle system forward by one time step. Advance first ages and moves the live
 * particles, then EmitFor turns the elapsed time into a steady stream and EmitBursts adds the
 * timed bursts; both create particles through Spawn, which asks ShapePoint for a starting place
 * and direction. The live particles fill the first _count slots of _particles, in no fixed order.
 * _time includes the start delay, and _emitting ends before _playing does, so the last particles
 * can live out their lives.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Effects;

public sealed partial class ParticleSystem
{
    private void EnsureRandom()
    {
        // A _seed of 0 means none is chosen yet. The random draw starts at 1, so a chosen seed is
        // not mistaken for that.
        if (_seed != 0) return;
        _seed = RandomSeed != 0 ? RandomSeed : (uint)Rand.Range(1, int.MaxValue);
        _random = new ParticleRandom(_seed);
    }

    /// <summary>One step: emission for the time that passed, then every particle ages, falls, slows and moves.</summary>
    private void Advance(float dt)
    {
        // Written as a negation so that NaN is turned away along with zero and negative steps.
        if (!(dt > 0f)) return;
        EnsureRandom();
        // Runs before emission, so particles born in this step are not aged or moved until the
        // next one.
        UpdateParticles(dt);
        if (_playing && _emitting) EmitFor(dt);
        if (_playing && !_emitting && _count == 0 && !Looping) _playing = false;
    }

    private void EmitFor(float dt)
    {
        // With a delay of 1, _time 0.9 and dt 0.3, emission covers 0 to 0.2; at 10 a second that
        // makes 2 particles.
        float before = _time - StartDelay;
        _time += dt;
        float after = _time - StartDelay;
        if (after <= 0f) return;
        float from = MathF.Max(before, 0f);
        float to = Looping ? after : MathF.Min(after, Duration);
        if (to > from)
        {
            _emitCarry += MathF.Max(0f, EmissionRate) * (to - from);
            // A hair of slack so 20 steps of 0.05 at 20 a second make 20, not 19, despite rounding.
            int n = (int)(_emitCarry + 1e-4f);
            // The fraction left over carries to the next step: 5 a second in steps of 0.05 adds
            // 0.25 each time, one birth every fourth step. Births a full system drops are deducted
            // too, so no backlog bursts out later.
            _emitCarry -= n;
            // Stopping at a full system saves nothing but time: a spawn into a full system does nothing.
            for (int i = 0; i < n && !Full; i++) Spawn();
            EmitBursts(from, to);
        }
        if (!Looping && after >= Duration) _emitting = false;
    }

    // Every burst whose moment (in any cycle) falls in [from, to).
    private void EmitBursts(float from, float to)
    {
        if (Bursts.Count == 0) return;
        // Without a positive duration there is one endless cycle. Its start is set to 0 below
        // because 0 times infinity is NaN.
        float cycle = Duration > 0f ? Duration : float.PositiveInfinity;
        int firstCycle = Looping ? (int)MathF.Floor(from / cycle) : 0;
        // A step can straddle cycles: with a duration of 2, from 1.9 to 2.1 checks cycles 0 and 1,
        // and a burst at time 0 fires at 2.0.
        int lastCycle = Looping ? (int)MathF.Floor(to / cycle) : 0;
        for (int c = firstCycle; c <= lastCycle; c++)
        {
            float start = float.IsPositiveInfinity(cycle) ? 0f : c * cycle;
            foreach (var burst in Bursts)
            {
                for (int k = 0; k < Math.Max(1, burst.Cycles); k++)
                {
                    float at = start + burst.Time + k * burst.Interval;
                    // The end is excluded because the next step begins there; otherwise a burst on
                    // the boundary would fire twice.
                    if (at >= from && at < to)
                        for (int i = 0; i < burst.Count && !Full; i++) Spawn();
                }
            }
        }
    }

    private void UpdateParticles(float dt)
    {
        if (_count == 0) return;
        var gravity = WorldPhysics.Gravity * (GravityModifier * dt);
        // Local velocities are in the system's own axes, so world gravity is turned into them
        // first.
        if (SimulationSpace == SimulationSpace.Local && gravity != Vector3.Zero)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        // Stops at 0 so strong drag halts a particle instead of reversing it: drag 5 over 0.3 s
        // would give -0.5.
        float keep = MathF.Max(0f, 1f - Drag * dt);
        var size = SizeOverLifetime;
        var colour = ColorOverLifetime;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle takes the dead one's place.
                _particles[i] = _particles[--_count];
                // The particle moved into this slot has not been updated yet, so the slot is
                // visited again.
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            // Scales the birth size, not the current one; otherwise the factors would multiply up
            // step after step. Colour works the same way.
            p.Size = size is null ? p.StartSize : p.StartSize * size.Evaluate(t);
            p.Color = colour is null ? p.StartColor : p.StartColor * colour.Evaluate(t);
        }
    }

    /// <summary>
    /// A negative limit counts as 0. Lowering the limit removes no live particle; it only blocks
    /// births until enough have died.
    /// </summary>
    private bool Full => _count >= Math.Max(0, MaxParticles);

    private void Spawn()
    {
        int max = Math.Max(0, MaxParticles);
        if (_count >= max) return;
        // Doubles from at least 16 and stops at the limit: with a limit of 40, an empty array
        // grows to 16, 32, then 40.
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(max, Math.Max(16, _particles.Length * 2)));

        // The order of the random draws from here on is part of what a seed reproduces; reordering
        // them changes the look.
        ShapePoint(out var position, out var direction);
        float speed = StartSpeed.At(_random.Next());
        var velocity = direction * speed;
        if (SimulationSpace == SimulationSpace.World)
        {
            // World-space particles are converted once, at birth, so moving the system later does
            // not drag them along.
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        var startColor = Color.Lerp(StartColor, StartColorAlt, _random.Next());
        float startSize = StartSize.At(_random.Next());
        ref var p = ref _particles[_count++];
        p = new Particle
        {
            Position = position,
            Velocity = velocity,
            Age = 0f,
            Lifetime = MathF.Max(0.001f, StartLifetime.At(_random.Next())),
            StartSize = startSize,
            StartColor = startColor,
            Rotation = StartRotation.At(_random.Next()),
            Size = SizeOverLifetime is null ? startSize : startSize * SizeOverLifetime.Evaluate(0f),
            Color = ColorOverLifetime is null ? startColor : startColor * ColorOverLifetime.Evaluate(0f),
        };
    }

    /// <summary>A birth point and a unit direction in the system's own axes.</summary>
    private void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        float radius = MathF.Max(0f, ShapeRadius);
        switch (Shape)
        {
            case ParticleShape.Sphere:
            case ParticleShape.Hemisphere:
                var inside = _random.InsideUnitSphere();
                if (Shape == ParticleShape.Hemisphere) inside.Z = MathF.Abs(inside.Z);
                position = inside * radius;
                float len = inside.Length();
                // Too near the centre there is no usable outward direction, so a random one is
                // drawn; it may point backward, hence the second fold for the hemisphere.
                direction = len > 1e-3f ? inside / len : _random.OnUnitSphere();
                if (Shape == ParticleShape.Hemisphere) direction.Z = MathF.Abs(direction.Z);
                break;
            case ParticleShape.Box:
                var size = Vector3.Abs(ShapeBoxSize);
                position = new Vector3(_random.Next() - 0.5f, _random.Next() - 0.5f, _random.Next() - 0.5f) * size;
                direction = Vector3.UnitZ;
                break;
            default:
                // A disc facing forward: the rim leans out to the full angle, the centre goes straight.
                float angle = Math.Clamp(ShapeAngle, 0f, 89f) * EulerMath.Deg2Rad;
                float theta = _random.Next() * MathF.Tau;
                // The square root spreads points evenly over the disc's area: a draw of 0.25 gives
                // radius 0.5, which encloses a quarter of it.
                float r = MathF.Sqrt(_random.Next());
                var rim = new Vector2(MathF.Cos(theta), MathF.Sin(theta)) * r;
                position = new Vector3(rim * radius, 0f);
                if (radius <= 0f)
                {
                    // A point source: spread evenly over the cone's solid angle.
                    float phi = angle * MathF.Sqrt(_random.Next());
                    direction = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi));
                }
                else
                {
                    // The 89 degree cap keeps the tangent finite. At 45 degrees it is 1, so the
                    // rim leans 45 degrees and a point halfway out about 27.
                    float spread = MathF.Tan(angle);
                    direction = Vector3.Normalize(new Vector3(rim.X * spread, rim.Y * spread, 1f));
                }
                break;
        }
    }
}
