using System.Numerics;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// A walker (a person or an animal) going round its patrol points with a pause at each; it counts a
/// point reached 5 units early. A model that faces away from its walking direction walks backward
/// (<see cref="isFarword"/> false). Once an <see cref="enemy"/> is set the walker's body falls freely
/// and the walking goes on without this component's further frames.
/// </summary>
public class WalkHandle : Behaviour
{
    public List<Transform> patrolPoints = new();
    public float patrolWalkSpeed = 2f;
    public float delayAtPatrolPointMin = 2f, delayAtPatrolPointMax = 5f;
    public bool isFarword = true;
    public GameObject? enemy;

    [NotCopied] public PatrolBehaviorState patrolBehaviorState;
    [NotCopied] public int patrolPointIndex;
    [NotCopied] public float timeToWaitBeforeNextMove;

    /// <summary>A point counts as reached this close.</summary>
    public const float ReachDistance = 5f;

    public override void Awake()
    {
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        patrolPointIndex = 0;
        timeToWaitBeforeNextMove = -1f;
    }

    public override void Update()
    {
        if (enemy is not null)
        {
            if (GetComponent<Rigidbody>() is { } rb)
            {
                rb.UseGravity = true;
                rb.IsKinematic = false;
            }
            Enabled = false;
        }
        if (patrolBehaviorState == PatrolBehaviorState.MovingToNextPatrolPoint) Moving();
        else Waiting();
    }

    private void Moving()
    {
        if (patrolPointIndex < 0 || patrolPointIndex >= patrolPoints.Count || patrolPoints[patrolPointIndex] is not { } point) return;
        var to = point.Position - Transform.Position;
        float step = patrolWalkSpeed * Time.DeltaTime;
        if (isFarword)
        {
            if (to.LengthSquared() > 1e-8f) Transform.Rotation = GroundProbe.Facing(Vector3.Zero, to, Transform.Rotation);
            Transform.Translate(new Vector3(0, 0, step));
        }
        else
        {
            if (to.LengthSquared() > 1e-8f) Transform.Rotation = GroundProbe.Facing(Vector3.Zero, -to, Transform.Rotation);
            Transform.Translate(new Vector3(0, 0, -step));
        }
        if (CivilianAI.ReachDistance(Transform.Position, point.Position, useHeight: false) < ReachDistance)
        {
            patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
            timeToWaitBeforeNextMove = Rand.Range(delayAtPatrolPointMin, delayAtPatrolPointMax);
        }
    }

    private void Waiting()
    {
        timeToWaitBeforeNextMove -= Time.DeltaTime;
        if (timeToWaitBeforeNextMove >= 0f) return;
        patrolPointIndex = patrolPoints.Count == 0 ? 0 : (patrolPointIndex + 1) % patrolPoints.Count;
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
    }

    /// <summary>Plays a clip from a short-lived object named "Animal Hit" at <paramref name="position"/>, heard from far off.</summary>
    public void PlayAudioClipAnimalHit(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip is null) return;
        var holder = new GameObject("Animal Hit");
        holder.Transform.Position = position;
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.MinDistance = 150f;
        source.Volume = volume;
        source.Clip = clip;
        source.Play();
        Destroy(holder, clip.Length);
    }

    /// <summary>Lets the walker's body fall.</summary>
    public void UseGravity()
    {
        if (GetComponent<Rigidbody>() is { } rb) rb.UseGravity = true;
    }
}
