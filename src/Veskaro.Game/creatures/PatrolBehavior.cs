/*
 * Update runs one of two steps, chosen by the state. Moving walks to the current point and draws a
 * random pause on arrival; Waiting counts that pause down, then has ChooseNext advance the shared
 * index. OnEnable resets all three, so a walker enabled again starts from the first point.
 */
using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>
/// A walker that goes from point to point of its list and waits 2-5 s at each; with
/// <see cref="stopOnLastPoint"/> it stays at the last point and its round ends.
/// </summary>
public class PatrolBehavior : Behaviour
{
    public List<Transform> walkPoints = new();
    public float patrolWalkSpeed = 1f;
    public float delayAtPatrolPointMin = 2f, delayAtPatrolPointMax = 5f;
    public bool stopOnLastPoint;
    public Animator? animator;
    public bool isRunnign;
    public List<string> patrolWalkAnimationList = new();

    [NotCopied] public PatrolBehaviorState patrolBehaviorState;
    [NotCopied] public int patrolPointIndex;
    [NotCopied] public float timeToWaitBeforeNextMove;

    /// <summary>A point counts as reached this close.</summary>
    public const float ReachDistance = 1f;

    public override void OnEnable()
    {
        // A negative wait lets the first Update choose a point at once; index -1 makes that choice
        // point 0.
        timeToWaitBeforeNextMove = -1f;
        patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
        patrolPointIndex = -1;
    }

    public override void Update()
    {
        if (patrolBehaviorState == PatrolBehaviorState.MovingToNextPatrolPoint) Moving();
        else Waiting();
    }

    /// <summary>The point being walked to, if the list has one there.</summary>
    public Transform? CurrentPoint => patrolPointIndex >= 0 && patrolPointIndex < walkPoints.Count ? walkPoints[patrolPointIndex] : null;

    private void Moving()
    {
        // With an empty list the index finds no point, so the walker stands still and chooses
        // again next frame.
        if (CurrentPoint is not { } point)
        {
            patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
            return;
        }
        var to = point.Position - Transform.Position;
        // Turn before moving, since the step below goes along the walker's own forward axis; a
        // near-zero offset gives no direction to face.
        if (to.LengthSquared() > 1e-8f) Transform.Rotation = GroundProbe.Facing(Vector3.Zero, to, Transform.Rotation);
        Transform.Translate(new Vector3(0, 0, patrolWalkSpeed * Time.DeltaTime));
        if (CivilianAI.ReachDistance(Transform.Position, point.Position, useHeight: false) < ReachDistance)
        {
            patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
            timeToWaitBeforeNextMove = Rand.Range(delayAtPatrolPointMin, delayAtPatrolPointMax);
            animator?.SetBool("IsRun", false);
        }
    }

    private void Waiting()
    {
        timeToWaitBeforeNextMove -= Time.DeltaTime;
        if (timeToWaitBeforeNextMove > 0f) return;
        // Set before ChooseNext, which puts the state back to waiting when the round ends.
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        ChooseNext();
    }

    private void ChooseNext()
    {
        patrolPointIndex++;
        if (patrolPointIndex < walkPoints.Count) return;
        // Past the end the index wraps: with three points, 2 becomes 3, then 0.
        patrolPointIndex = 0;
        if (!stopOnLastPoint) return;
        animator?.SetBool("IsRun", false);
        patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
        // Reached only after the pause at the last point has run out; disabling stops further
        // Updates.
        Enabled = false;
    }
}
