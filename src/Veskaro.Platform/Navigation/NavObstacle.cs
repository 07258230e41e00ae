using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Navigation;

/// <summary>
/// Something walkers go around (a building, a wall, a stack of crates): a rectangle of
/// <see cref="Size"/> (X, Z), or a circle of <see cref="Radius"/> when that is above 0, around its
/// object. The scene's <see cref="NavigationMap"/> closes it, grown by the walkers' radius.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    public Vector2 Size = new(2f, 2f);
    public float Radius;

    public override void OnEnable() => NavigationMap.Current?.MarkChanged();
    public override void OnDisable() => NavigationMap.Current?.MarkChanged();
}
