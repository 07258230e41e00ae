#pragma warning disable CS8981 // the component keeps the game's lower-case name
using System.Numerics;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// A prisoner who stands, then walks toward the object tagged "target" from 15 s after the start,
/// and runs for it once the player has fired. One walking call is pending at a time (never a pile of
/// them while the game is paused), and the start of the walk is logged once.
/// </summary>
public class idletorun : Behaviour
{
    public float speed = 4f;
    public float walkspeed = 1.2f;
    public Animator? animator;
    [NotCopied] public GameObject? target;
    [NotCopied] private bool _walking;

    /// <summary>Seconds of game time before a calm prisoner starts to walk.</summary>
    public const float WalkAfter = 15f;

    public override void Start()
    {
        target = GameObject.FindWithTag(Tags.Target);
        animator ??= GetComponentInChildren<Animator>();
    }

    public override void Update()
    {
        if (GamePlay.instance is not { FirstFire: true })
        {
            if (_walking) walk();
            else if (!IsInvoking(nameof(walk))) Invoke(nameof(walk), WalkAfter);
            return;
        }
        CancelInvoke(nameof(walk));
        animator?.SetBool("Iswalk", false);
        animator?.SetBool("IsRun", true);
        Step(speed);
    }

    /// <summary>One walking step toward the target; once the walk has begun it goes on every frame until the first shot.</summary>
    public void walk()
    {
        if (!_walking)
        {
            _walking = true;
            Log.Info($"{GameObject.Name} starts walking toward the escape.");
        }
        animator?.SetBool("Iswalk", true);
        Step(walkspeed);
    }

    private void Step(float pace)
    {
        if (target is null || !IsAlive(target)) return;
        var goal = target.Transform.Position;
        goal.Y = Transform.Position.Y;
        Transform.Position = EulerMath.MoveTowards(Transform.Position, goal, pace * Time.DeltaTime);
        Transform.Rotation = GroundProbe.Facing(Transform.Position, goal, Transform.Rotation);
    }
}
