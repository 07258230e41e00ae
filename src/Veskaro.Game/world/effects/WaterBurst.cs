using System.Numerics;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.world.effects;

/// <summary>
/// Drops of water, foam or blood thrown out from one point: each a tiny gem that flies, falls, grows
/// and fades. All drops of one burst are one mesh rebuilt in place each frame, so a burst is one draw
/// and allocates nothing after it starts. It can also keep emitting (a wake) while <see cref="emitting"/>.
/// </summary>
public sealed class WaterBurst : Behaviour
{
    /// <summary>Drops thrown at once when the burst starts.</summary>
    public int burst = 24;
    /// <summary>Drops a second while emitting (0: a single burst).</summary>
    public float rate;
    public bool emitting;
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
    public Color color = Color.White;
    /// <summary>The object is destroyed when every drop is gone and it no longer emits.</summary>
    public bool destroyWhenDone = true;

    [NotCopied] private Vector3[]? _position, _velocity;
    [NotCopied] private float[]? _age;
    [NotCopied] private Mesh? _mesh;
    [NotCopied] private int _alive;
    [NotCopied] private MeshRenderer? _renderer;
    // Drops in the mesh as last built: an empty burst (a wake between cuts) is not rebuilt, uploaded or drawn.
    [NotCopied] private int _built = -1;
    [NotCopied] private float _owed;

    // A drop is an octahedron: six corners, eight faces.
    private static readonly Vector3[] Corners =
    {
        new(1, 0, 0), new(-1, 0, 0), new(0, 1, 0), new(0, -1, 0), new(0, 0, 1), new(0, 0, -1),
    };
    private static readonly int[] Faces =
    {
        0, 2, 4, 4, 2, 1, 1, 2, 5, 5, 2, 0,
        0, 4, 3, 4, 1, 3, 1, 5, 3, 5, 0, 3,
    };

    public override void Awake()
    {
        capacity = Math.Max(1, Math.Max(capacity, burst));
        _position = new Vector3[capacity];
        _velocity = new Vector3[capacity];
        _age = new float[capacity];
        var vertices = new Vector3[capacity * 6];
        var normals = new Vector3[capacity * 6];
        var colors = new Color[capacity * 6];
        var indices = new int[capacity * 24];
        for (int p = 0; p < capacity; p++)
        {
            for (int k = 0; k < 6; k++) normals[p * 6 + k] = Corners[k];
            for (int k = 0; k < 24; k++) indices[p * 24 + k] = p * 6 + Faces[k];
        }
        _mesh = new Mesh("Drops");
        _mesh.SetData(vertices, normals, colors, indices);
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is not null) _renderer.Mesh = _mesh;
    }

    public override void Start()
    {
        for (int i = 0; i < burst; i++) Emit();
        Rebuild();
    }

    /// <summary>Throws one more drop, if there is room.</summary>
    public void Emit()
    {
        if (_alive >= capacity || _position is null) return;
        int i = _alive++;
        var up = Transform.Up;
        var dir = Vector3.Normalize(up + Rand.InsideUnitSphere * MathF.Tan(spread * EulerMath.Deg2Rad));
        _position![i] = Transform.Position + Rand.InsideUnitSphere * size;
        _velocity![i] = dir * Rand.Range(minSpeed, maxSpeed);
        _age![i] = Rand.Range(0f, 0.15f) * life;
    }

    public override void Update()
    {
        if (_position is null) return;
        float dt = Time.DeltaTime;
        if (emitting && rate > 0f)
        {
            _owed += rate * dt;
            while (_owed >= 1f) { Emit(); _owed -= 1f; }
        }
        float keep = MathF.Max(0f, 1f - drag * dt);
        float surface = SeaLayout.SeaLevel;
        for (int i = 0; i < _alive; i++)
        {
            _age![i] += dt;
            if (_age[i] >= life)
            {
                // The last live drop takes this slot.
                _alive--;
                _position[i] = _position[_alive];
                _velocity![i] = _velocity[_alive];
                _age[i] = _age[_alive];
                i--;
                continue;
            }
            var v = _velocity![i];
            v.Y -= gravity * dt;
            v *= keep;
            var p = _position[i] + v * dt;
            if (keepUnderSurface && p.Y > surface - 0.05f) { p.Y = surface - 0.05f; v.Y = 0f; }
            if (restOnSurface && p.Y < surface + 0.02f) { p.Y = surface + 0.02f; v.Y = 0f; v *= keep; }
            _position[i] = p;
            _velocity[i] = v;
        }
        Rebuild();
        if (destroyWhenDone && _alive == 0 && !emitting) Destroy(GameObject);
    }

    public int Alive => _alive;

    private void Rebuild()
    {
        if (_mesh is null) return;
        if (_alive == 0 && _built == 0) return;
        _built = _alive;
        if (_renderer is not null) _renderer.Enabled = _alive > 0;
        var vertices = _mesh.Vertices;
        var colors = _mesh.Colors;
        var toLocal = Transform.WorldToLocalMatrix;
        for (int i = 0; i < capacity; i++)
        {
            int v0 = i * 6;
            if (i >= _alive)
            {
                for (int k = 0; k < 6; k++) vertices[v0 + k] = Vector3.Zero;
                continue;
            }
            float t = _age![i] / life;
            float s = size + grow * _age[i];
            var centre = Vector3.Transform(_position![i], toLocal);
            // Fade in quickly, out slowly.
            float alpha = color.A * MathF.Min(1f, t * 8f) * (1f - t * t);
            var c = color.WithAlpha(alpha);
            for (int k = 0; k < 6; k++)
            {
                var corner = Corners[k];
                // Foam and blood lie flat; spray drops are round.
                if (restOnSurface || keepUnderSurface) corner.Y *= 0.25f;
                vertices[v0 + k] = centre + corner * s;
                colors[v0 + k] = c;
            }
        }
        _mesh.MarkChanged();
    }
}
