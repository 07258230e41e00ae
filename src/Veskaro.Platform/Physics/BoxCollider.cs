using System.Numerics;

namespace Veskaro.Platform.Physics;

/// <summary>A box aligned with the object's axes; <see cref="Size"/> is in local units, so the object's scale stretches it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var center = WorldCenter(out var s);
        return WorldShape.Box(center, WorldRotation(), _size * s * 0.5f);
    }
}
