using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// A forward probe 5 units long from <see cref="seePoint"/>: something in the way raises the animator
/// bool "hardleDetect" (a hop or a step aside) for 5 s. Contact is logged once when it starts, and one
/// reset is pending at a time, extended while the contact lasts.
/// </summary>
public class AnimController : Behaviour
{
    public Animator? animator;
    public Transform? seePoint;
    public int mask = WorldPhysics.DefaultRaycastLayers;

    public const float ProbeLength = 5f;
    public const float RaiseSeconds = 5f;

    [NotCopied] private GameObject? _seen;

    public override void Update()
    {
        var from = seePoint ?? Transform;
        var direction = Transform.Forward * ProbeLength;
        if (!WorldPhysics.RaycastIgnoring(Transform, from.Position, direction, out var hit, ProbeLength, mask))
        {
            _seen = null;
            return;
        }
        if (hit.Collider.GameObject != _seen) Log.Info(hit.Collider.GameObject.Name);
        _seen = hit.Collider.GameObject;
        animator?.SetBool("hardleDetect", true);
        CancelInvoke(nameof(AnimSetBool));
        Invoke(nameof(AnimSetBool), RaiseSeconds);
    }

    public void AnimSetBool() => animator?.SetBool("hardleDetect", false);
}
