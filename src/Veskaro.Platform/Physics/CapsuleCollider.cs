using System.Numerics;

namespace Veskaro.Platform.Physics;

/// <summary>
/// A cylinder with round ends along one local axis (<see cref="Direction"/>: 0 X, 1 Y, 2 Z).
/// <see cref="Height"/> includes both ends; it is never less than twice the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); ShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); ShapeChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "The capsule's direction is 0 (X), 1 (Y) or 2 (Z).");
            _direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var center = WorldCenter(out var s);
        float along = RayTests.Get(s, _direction);
        float across = _direction switch { 0 => MathF.Max(s.Y, s.Z), 1 => MathF.Max(s.X, s.Z), _ => MathF.Max(s.X, s.Y) };
        var axisLocal = _direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        return Capsule(center, Vector3.Transform(axisLocal, WorldRotation()), _radius * across, _height * along);
    }

    /// <summary>A capsule from its centre, unit axis, radius and total height.</summary>
    internal static WorldShape Capsule(Vector3 center, Vector3 axis, float radius, float height)
    {
        float half = MathF.Max(0f, height * 0.5f - radius);
        return WorldShape.Capsule(center - axis * half, center + axis * half, radius);
    }
}
