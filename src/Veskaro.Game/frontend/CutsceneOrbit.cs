using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.frontend;

/// <summary>Turns its object about the vertical axis at a steady rate: a pivot that carries a circling actor.</summary>
public sealed class CutsceneOrbit : Behaviour
{
    public float degreesPerSecond = 40f;

    public override void Update() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.DeltaTime);
}
