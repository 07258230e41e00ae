using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>A school of fish weaving a little as it swims: a slow sway of its heading and depth.</summary>
public sealed class SchoolSway : Behaviour
{
    [NotCopied] private float _phase;

    public override void Start() => _phase = Transform.Position.X * 0.37f;

    public override void Update()
    {
        float t = Time.GameTime + _phase;
        Transform.Rotate(Vector3.UnitY, MathF.Sin(t * 0.6f) * 12f * Time.DeltaTime);
    }
}
