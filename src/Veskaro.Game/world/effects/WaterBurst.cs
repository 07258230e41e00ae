using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Effects;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.effects;

/// <summary>
/// Drops of water, foam or blood thrown out from one point: each a soft round sprite that flies, falls,
/// grows and fades. The drops are handed to a sprite-only particle system on the same object each frame,
/// so a burst allocates nothing after it starts. It can also keep emitting (a wake) while <see cref="emitting"/>.
/// </summary>
public sealed class WaterBurst : Behaviour
{
    /// <summary>Drops thrown at once when the burst starts.</summary>
    public int burst = 24;
    /// <summary>Drops a second while emitting (0: a single burst).</summary>
    public float rate;

    /// <summary>Keeps throwing drops at <see cref="rate"/>; set, it wakes a trail that slept with nothing to do.</summary>
    public bool emitting
    {
        get => _emitting;
        set
        {
            _emitting = value;
            if (value) Wake();
        }
    }
    private bool _emitting;

    /// <summary>The most drops alive at once; the mesh is sized for this.</summary>
    public int capacity = 32;

    /// <summary>Launch speed range and the cone around the object's up axis, in degrees.</summary>
    public float minSpeed = 2f, maxSpeed = 5f, spread = 35f;
    /// <summary>Downward pull (negative: drops rise, as blood does in water).</summary>
    public float gravity = 9.8f;
    /// <summary>Share of speed lost per second.</summary>
    public float drag;
    public float life = 1f;
    public float size = 0.1f;
    /// <summary>Size added per second of life (foam and blood spread).</summary>
    public float grow;
    /// <summary>Drops stay under this height (blood stays in the water), or rest on it (foam).</summary>
    public bool keepUnderSurface;
    public bool restOnSurface;
    /// <summary>Drops leave level, in every direction around the up axis, so together they open into a ring.</summary>
    public bool ring;
    public Color color = Color.White;
    /// <summary>The object is destroyed when every drop is gone and it no longer emits.</summary>
    public bool destroyWhenDone
    {
        get => _destroyWhenDone;
        set
        {
            _destroyWhenDone = value;
            if (value) Wake();
        }
    }
    private bool _destroyWhenDone = true;

    // One drop: where it is, how it moves and how old it is, side by side so a frame walks one array.
    private struct Drop
    {
        public Vector3 Position, Velocity;
        public float Age;
    }

    [NotCopied] private Drop[]? _drops;
    [NotCopied] private int _alive;
    [NotCopied] private ParticleSystem? _sprites;
    // Drops handed to the sprites as last built: an empty burst (a wake between cuts) is not rebuilt.
    [NotCopied] private int _built = -1;
    [NotCopied] private float _owed;
    /// <summary>The template of the pool that lent this burst (see <see cref="SeaEffects.Throw"/>): when done it goes back there.</summary>
    [NotCopied] internal GameObject? PoolTemplate;

    public override void Awake()
    {
        capacity = Math.Max(1, Math.Max(capacity, burst));
        _drops = new Drop[capacity];
        _sprites = GetComponent<ParticleSystem>();
    }

    // The sprites show the drops exactly as handed over: held, so the system does not age them a second time.
    public override void OnEnable() => _sprites?.Pause(withChildren: false);

    public override void Start() => Launch();

    /// <summary>Throws the burst's drops, afresh: at the start, and each time a pool lends the burst again.</summary>
    internal void Launch()
    {
        _alive = 0;
        _owed = 0f;
        for (int i = 0; i < burst; i++) Emit();
        Rebuild();
    }

    /// <summary>Throws one more drop, if there is room.</summary>
    public void Emit()
    {
        if (_drops is null || _alive >= _drops.Length) return;
        Wake();
        int i = _alive++;
        var up = Transform.Up;
        Vector3 dir;
        if (ring)
        {
            float angle = Rand.Range(0f, MathF.Tau);
            dir = Transform.Right * MathF.Cos(angle) + Transform.Forward * MathF.Sin(angle);
        }
        else dir = Vector3.Normalize(up + Rand.InsideUnitSphere * MathF.Tan(spread * EulerMath.Deg2Rad));
        ref var drop = ref _drops[i];
        drop.Position = Transform.Position + Rand.InsideUnitSphere * size;
        drop.Velocity = dir * Rand.Range(minSpeed, maxSpeed);
        drop.Age = Rand.Range(0f, 0.15f) * life;
    }

    public override void Update()
    {
        if (_drops is null) return;
        // A trail between cuts: nothing to throw, move or show (a one-shot burst in this state is done,
        // below). It sleeps until a drop is thrown or it is told to emit (or to go when done) again.
        if (_alive == 0 && !_emitting && _built == 0 && !_destroyWhenDone)
        {
            Sleep();
            return;
        }
        float dt = Time.DeltaTime;
        if (emitting && rate > 0f)
        {
            _owed += rate * dt;
            while (_owed >= 1f) { Emit(); _owed -= 1f; }
        }
        float keep = MathF.Max(0f, 1f - drag * dt);
        float surface = SeaLayout.SeaLevel;
        var drops = _drops;
        for (int i = 0; i < _alive; i++)
        {
            ref var drop = ref drops[i];
            drop.Age += dt;
            if (drop.Age >= life)
            {
                // The last live drop takes this slot.
                drop = drops[--_alive];
                i--;
                continue;
            }
            var v = drop.Velocity;
            v.Y -= gravity * dt;
            v *= keep;
            var p = drop.Position + v * dt;
            if (keepUnderSurface && p.Y > surface - 0.05f) { p.Y = surface - 0.05f; v.Y = 0f; }
            if (restOnSurface && p.Y < surface + 0.02f) { p.Y = surface + 0.02f; v.Y = 0f; v *= keep; }
            drop.Position = p;
            drop.Velocity = v;
        }
        Rebuild();
        if (!destroyWhenDone || _alive > 0 || emitting) return;
        if (PoolTemplate is not null) SeaEffects.Return(this);
        else Destroy(GameObject);
    }

    public int Alive => _alive;

    // The drops are drawn as soft round sprites: this burst moves them, the sprite system only shows them.
    private void Rebuild()
    {
        if (_sprites is null || _drops is null) return;
        if (_alive == 0 && _built == 0) return;
        _built = _alive;
        // Written straight into the sprites' own buffer: no copy of the frame's drops in between.
        var drawn = _sprites.ReplaceParticles(_alive);
        for (int i = 0; i < drawn.Length; i++)
        {
            ref readonly var drop = ref _drops[i];
            float t = drop.Age / life;
            float s = size + grow * drop.Age;
            // Fade in quickly, out slowly.
            float alpha = color.A * MathF.Min(1f, t * 8f) * (1f - t * t);
            var c = color.WithAlpha(alpha);
            var at = drop.Position;
            // Blood held under the surface is shown at it: the water hides anything below its waves, and a
            // soft sprite centred on the surface reads as a stain seen through the top of the water.
            if (keepUnderSurface) at.Y = SeaLayout.SeaLevel + s * 0.1f;
            drawn[i] = new Particle
            {
                Position = at,
                Size = s, StartSize = s,
                Color = c, StartColor = c,
                // The sprite system never ages these: the next rebuild replaces them.
                Lifetime = float.MaxValue,
            };
        }
    }
}
