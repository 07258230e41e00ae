#pragma warning disable CS8981 // the component keeps the game's lower-case name
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Spins about its own Z axis by <see cref="speed"/> degrees every frame (a per-frame amount) from 1 s after it is enabled.</summary>
public class rotate : Behaviour
{
    public float speed = 2f;
    public bool StartRotate;

    public override void OnEnable() => Invoke(nameof(rotatestart), 1f);

    public void rotatestart() => StartRotate = true;

    public override void Update()
    {
        if (StartRotate) Transform.Rotate(System.Numerics.Vector3.UnitZ, speed);
    }
}
