using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>A fish (or a school of them) cruising forward on its rigid body.</summary>
public class LoadingFish : Behaviour
{
    public float speed = 4f;
    [NotCopied] public Rigidbody? rb;

    public override void Start() => rb = GetComponent<Rigidbody>();

    public override void FixedUpdate()
    {
        if (rb is not null) rb.Velocity = Transform.Forward * speed * 10f * Time.FixedDeltaTime;
    }
}
