using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Effects;

/// <summary>
/// Emits, moves and ages particles: bubbles, splashes, muzzle flashes, blood in the water. It runs in
/// the LateUpdate phase on game time (or real time with <see cref="UseUnscaledTime"/>);
/// <see cref="Simulate"/> advances it by any time asked, so effects can move while the game is paused.
/// The renderer reads <see cref="Particles"/> of every system in <see cref="Active"/>.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>The enabled particle systems of a world.</summary>
    private sealed class EnabledSystems
    {
        public readonly List<ParticleSystem> Systems = new();
    }

    private static List<ParticleSystem> ActiveList => World.Current.Owned<EnabledSystems>().Systems;

    // ---------------- settings (authored, copied with the object) ----------------

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 5f;

    public bool Looping = true;

    public bool PlayOnAwake = true;

    /// <summary>Seconds between Play and the first particle.</summary>
    public float StartDelay;

    public FloatRange StartLifetime = 5f;

    public FloatRange StartSpeed = 5f;

    public FloatRange StartSize = 1f;

    /// <summary>Degrees of sprite spin at birth.</summary>
    public FloatRange StartRotation = 0f;

    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Color StartColor = Color.White;

    public Color StartColorAlt = Color.White;

    /// <summary>Share of the world's gravity that pulls the particles (negative: they rise, as bubbles do).</summary>
    public float GravityModifier;

    /// <summary>Speed lost per second, as a share (air and water slow what they carry).</summary>
    public float Drag;

    public SimulationSpace SimulationSpace = SimulationSpace.Local;

    public int MaxParticles = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate = 10f;

    public List<ParticleBurst> Bursts = new();

    public ParticleShape Shape = ParticleShape.Cone;

    public float ShapeRadius = 1f;

    /// <summary>Cone spread in degrees from the forward axis.</summary>
    public float ShapeAngle = 25f;

    public Vector3 ShapeBoxSize = Vector3.One;

    /// <summary>Multiplies the start size over each particle's life; null keeps it.</summary>
    public Curve? SizeOverLifetime;

    /// <summary>Multiplies the start colour over each particle's life; null keeps it.</summary>
    public Gradient? ColorOverLifetime;

    /// <summary>Runs on real time, not game time.</summary>
    public bool UseUnscaledTime;

    /// <summary>The seed of the system's randomness; 0 draws one from the engine's seeded random source.</summary>
    public uint RandomSeed;

    /// <summary>For the renderer: add light rather than cover (flashes, sparks).</summary>
    public bool Additive;

    // ---------------- state ----------------

    [NotCopied] private Particle[] _particles = Array.Empty<Particle>();
    [NotCopied] private int _count;
    [NotCopied] private float _time;
    [NotCopied] private float _emitCarry;
    [NotCopied] private bool _playing;
    [NotCopied] private bool _paused;
    [NotCopied] private bool _emitting;
    [NotCopied] private uint _seed;
    [NotCopied] private ParticleRandom _random;

    /// <summary>Every enabled particle system of the current world, for the renderer (read by index; no copy is made).</summary>
    public static IReadOnlyList<ParticleSystem> Active => ActiveList;

    /// <summary>The live particles, packed at the start of the buffer; valid until the system next advances.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle since Play (the start delay included).</summary>
    public float Time
    {
        get
        {
            float local = _time - StartDelay;
            if (local <= 0f) return _time;
            return StartDelay + (Looping && Duration > 0f ? local % Duration : MathF.Min(local, Duration));
        }
    }

    /// <summary>From simulation space to the world: identity for world space, the object's matrix for local space.</summary>
    public Matrix4x4 SpaceToWorld => SimulationSpace == SimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    /// <summary>Started and not stopped (a one-cycle system stops by itself once its last particle dies).</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsEmitting => _playing && !_paused && _emitting;

    public bool IsPaused => _paused;

    public bool IsStopped => !_playing && !_paused;

    /// <summary>Has live particles or will make more.</summary>
    public bool IsAlive() => _count > 0 || _playing && _emitting;

    // ---------------- control ----------------

    /// <summary>Starts (or resumes after a pause); a stopped system starts a new cycle.</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static ps =>
        {
            ps.PlaySelf();
            ps.WakeIfBusy();
        });
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) ForEach(withChildren, static ps => ps.StopSelf(clear: true));
        else ForEach(withChildren, static ps => ps.StopSelf(clear: false));
    }

    /// <summary>Freezes the particles where they are; <see cref="Play"/> resumes.</summary>
    public void Pause(bool withChildren = true) => ForEach(withChildren, static ps => ps._paused = true);

    /// <summary>Removes every live particle (the system keeps playing if it was).</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static ps => ps._count = 0);

    /// <summary>
    /// Replaces the live particles with <paramref name="particles"/>, for an effect whose drops another
    /// component moves; the system then only carries them to the renderer. Each keeps its own size and colour.
    /// </summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        if (_particles.Length < particles.Length) _particles = new Particle[particles.Length];
        particles.CopyTo(_particles);
        _count = particles.Length;
        WakeIfBusy();
    }

    /// <summary>
    /// Like <see cref="SetParticles"/> without a buffer of the caller's own: the live particles become
    /// the first <paramref name="count"/> of this system's buffer, returned for the caller to write
    /// (what they held before is not kept). Valid until the system next advances or is given particles.
    /// </summary>
    public Span<Particle> ReplaceParticles(int count)
    {
        count = Math.Max(0, count);
        if (_particles.Length < count) _particles = new Particle[count];
        _count = count;
        WakeIfBusy();
        return new Span<Particle>(_particles, 0, count);
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureRandom();
        for (int i = 0; i < count && !Full; i++) Spawn();
        WakeIfBusy();
    }

    /// <summary>
    /// Advances by <paramref name="seconds"/> now, whatever the time scale (with <paramref name="restart"/>,
    /// from the start of a fresh run). Long times are taken in short steps so the result matches
    /// normal play. It does not pause the system: one that was playing goes on playing.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        if (restart) ForEach(withChildren, static ps => ps.Restart());
        if (!(seconds > 0f)) return;
        if (float.IsPositiveInfinity(seconds))
        {
            // Stepping through an endless time would never return and freeze the game.
            Log.Warn($"{this}: Simulate was asked for an endless time; the particles are left where they are.");
            return;
        }
        if (withChildren) Walk(Transform, seconds, fixedTimeStep);
        else AdvanceInSteps(seconds, fixedTimeStep);
    }

    private void Walk(Transform t, float seconds, bool fixedTimeStep)
    {
        var list = t.GameObject.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ParticleSystem ps && !ps.ComponentDestroyed) ps.AdvanceInSteps(seconds, fixedTimeStep);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), seconds, fixedTimeStep);
    }

    private void AdvanceInSteps(float seconds, bool fixedTimeStep)
    {
        float step = fixedTimeStep ? MathF.Max(0.005f, Engine.Time.FixedDeltaTime) : seconds;
        while (seconds > 1e-6f)
        {
            float dt = MathF.Min(step, seconds);
            Advance(dt);
            seconds -= dt;
        }
    }

    private void PlaySelf()
    {
        if (_paused)
        {
            _paused = false;
            if (_playing) return;
        }
        if (_playing) return;
        EnsureRandom();
        _playing = true;
        _emitting = true;
        _time = 0f;
        _emitCarry = 0f;
    }

    private void StopSelf(bool clear)
    {
        _playing = false;
        _emitting = false;
        _paused = false;
        if (clear) _count = 0;
        WakeIfBusy();
    }

    // A restart replays the same run: the same seed, so the same particles.
    private void Restart()
    {
        _count = 0;
        if (_seed == 0) EnsureRandom();
        else _random = new ParticleRandom(_seed);
        _playing = true;
        _emitting = true;
        _paused = false;
        _time = 0f;
        _emitCarry = 0f;
        WakeIfBusy();
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        Visit(Transform, action);
    }

    private static void Visit(Transform t, Action<ParticleSystem> action)
    {
        var list = t.GameObject.ComponentList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ParticleSystem ps && !ps.ComponentDestroyed) action(ps);
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), action);
    }

    public override void OnEnable()
    {
        ActiveList.Add(this);
        if (PlayOnAwake) PlaySelf();
    }

    public override void OnDisable()
    {
        ActiveList.Remove(this);
        StopSelf(clear: true);
    }

    public override void LateUpdate()
    {
        if (HasNothingToDo)
        {
            Sleep();
            return;
        }
        Advance(UseUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
    }

    // Paused, or stopped with no particle left: a frame would change nothing. Such a system sleeps
    // (a trail's sprites, whose drops another component moves, are paused for good) and every call
    // that gives it something to do again wakes it.
    private bool HasNothingToDo => _paused || !_playing && _count == 0;

    private void WakeIfBusy()
    {
        if (IsAsleep && !HasNothingToDo) Wake();
    }
}
