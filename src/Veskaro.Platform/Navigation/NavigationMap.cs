using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Navigation;

/// <summary>
/// The scene's walk map, built from its active <see cref="WalkArea"/>s and <see cref="NavObstacle"/>s
/// when an agent first asks for a path, and built again after any of them is switched on or off
/// (a level set made active). Agents find it through <see cref="Current"/>; without one they walk straight.
/// </summary>
public sealed class NavigationMap : Behaviour
{
    /// <summary>Side of a cell in world units: small enough for doorways and lanes, large enough to search fast.</summary>
    public float CellSize = 1f;

    /// <summary>How far walkers keep from obstacles.</summary>
    public float AgentRadius = 0.4f;

    [NotCopied] private WalkMap? _map;
    [NotCopied] private bool _stale = true;

    /// <summary>The map of the scene being played, if it has one.</summary>
    public static NavigationMap? Current { get; private set; }

    [ResetsPerRun]
    internal static void ResetCurrent() => Current = null;

    public override void OnEnable()
    {
        Current = this;
        _stale = true;
    }

    public override void OnDisable()
    {
        if (Current == this) Current = null;
    }

    public void MarkChanged() => _stale = true;

    /// <summary>The map as the scene is now; null when the scene has no walkable area.</summary>
    public WalkMap? Map
    {
        get
        {
            if (_stale) Rebuild();
            return _map;
        }
    }

    public void Rebuild()
    {
        _stale = false;
        var areas = FindObjectsOfType<WalkArea>();
        if (areas.Length == 0)
        {
            _map = null;
            return;
        }
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var a in areas)
        {
            if (!a.IsActiveAndEnabled) continue;
            var p = a.Transform.Position;
            float r = a.Size.Length() * 0.5f;
            min = Vector2.Min(min, new Vector2(p.X - r, p.Z - r));
            max = Vector2.Max(max, new Vector2(p.X + r, p.Z + r));
        }
        if (!float.IsFinite(min.X))
        {
            _map = null;
            return;
        }
        var map = new WalkMap(min - Vector2.One, max + Vector2.One, CellSize) { AgentRadius = AgentRadius };
        foreach (var a in areas)
            if (a.IsActiveAndEnabled) map.AddWalkable(a.Transform.Position, a.Size, Yaw(a.Transform));
        foreach (var o in FindObjectsOfType<NavObstacle>())
        {
            if (!o.IsActiveAndEnabled) continue;
            if (o.Radius > 0f) map.AddObstacle(o.Transform.Position, o.Radius);
            else map.AddObstacle(o.Transform.Position, o.Size, Yaw(o.Transform));
        }
        _map = map;
    }

    private static float Yaw(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
