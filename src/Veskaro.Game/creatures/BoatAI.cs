using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>A boat cruising on its rigid body, backward along its forward axis (its model is turned to match).</summary>
public class BoatAI : Behaviour
{
    public float speed = 4f;
    [NotCopied] public Rigidbody? rb;

    public override void Start() => rb = GetComponent<Rigidbody>();

    public override void FixedUpdate()
    {
        if (rb is not null) rb.Velocity = -Transform.Forward * speed * 10f * Time.FixedDeltaTime;
    }
}
