using System.Numerics;

namespace Veskaro.Platform.Physics;

/// <summary>A ball; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var center = WorldCenter(out var s);
        return WorldShape.Sphere(center, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
