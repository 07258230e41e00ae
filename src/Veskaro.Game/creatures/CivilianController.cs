using Veskaro.Game.gameplay;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Navigation;

namespace Veskaro.Game.creatures;

/// <summary>Turns a calm civilian into a fleeing one at the player's first shot: the run animation, a faster patrol, the navigation to safety.</summary>
public class CivilianController : Behaviour
{
    public Animator? animator;
    public float AnimSpeed = 2f;
    public NavMeshAgent? agent;
    public NavController? navController;
    public PatrolBehavior? patrolBehavior;
    public bool isRun;

    /// <summary>The patrol speed of a fleeing civilian.</summary>
    public const float FleeSpeed = 2f;

    public override void Start()
    {
        if (isRun && animator is not null) animator.Speed = AnimSpeed;
    }

    public override void Update()
    {
        if (GamePlay.instance is not { FirstFire: true }) return;
        if (agent is not null)
        {
            agent.Enabled = true;
            if (navController is not null) navController.Enabled = true;
        }
        if (patrolBehavior is not null)
        {
            patrolBehavior.patrolWalkSpeed = FleeSpeed;
            animator?.SetBool("IsRun", true);
            if (animator is not null) animator.Speed = AnimSpeed;
        }
    }
}
