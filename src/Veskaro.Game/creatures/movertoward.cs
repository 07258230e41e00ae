/*
 * Finds its target by tag once, in Start, then turns and steps towards it in Update until it is
 * gone.
 */
#pragma warning disable CS8981 // the component keeps the game's lower-case name
using Veskaro.Game.world;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Walks or swims straight at the object tagged "target", facing it.</summary>
public class movertoward : Behaviour
{
    public float speed = 2f;
    [NotCopied] public GameObject? target;

    public override void Start() => target = GameObject.FindWithTag(Tags.Target);

    public override void Update()
    {
        if (target is null || !IsAlive(target)) return;
        var goal = target.Transform.Position;
        Transform.Rotation = GroundProbe.Facing(Transform.Position, goal, Transform.Rotation);
        // Scaling by frame time makes speed units per second: 2 with a 0.5 s frame allows a step
        // of 1.
        Transform.Position = EulerMath.MoveTowards(Transform.Position, goal, speed * Time.DeltaTime);
    }
}
