using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>A spawn root of a walker generator: where walkers appear, where their navigation heads, and the routes they may take.</summary>
public sealed class ObjectRoot
{
    public Transform? generatePoint;
    public Transform? targetPos;
    public List<WalkPoints> walkPoints = new();
}

/// <summary>One route: its points in order.</summary>
public sealed class WalkPoints
{
    public List<Transform> points = new();
}
