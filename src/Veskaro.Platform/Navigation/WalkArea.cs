using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Navigation;

/// <summary>
/// Ground that walkers may cross (a quay, a beach, a street): a rectangle of <see cref="Size"/> (X, Z)
/// around its object, turned with the object's heading. The scene's <see cref="NavigationMap"/> opens it.
/// </summary>
public sealed class WalkArea : Behaviour
{
    public Vector2 Size = new(10f, 10f);

    public override void OnEnable() => NavigationMap.Current?.MarkChanged();
    public override void OnDisable() => NavigationMap.Current?.MarkChanged();
}
