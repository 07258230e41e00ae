using System.Numerics;
using Veskaro.Platform.Animation;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// The camera a bullet carries (its `cam`), with two moves. "Start": from just behind the bullet it
/// swings out to ride beside it. "End": held where the bullet stopped, it looks at the target and
/// slowly pulls back. Moves run in real time, so they stay smooth in slow motion. With an animator on
/// the camera, the moves follow the animator's state of the same name.
/// </summary>
public class BulletCamera : Behaviour
{
    public const string StartState = "Start";
    public const string EndState = "End";

    /// <summary>Where the camera rides in the "Start" move, in the bullet's own axes.</summary>
    public Vector3 RideOffset = new(0.7f, 0.35f, -2.4f);

    /// <summary>Seconds of the swing out.</summary>
    public float StartDuration = 0.5f;

    /// <summary>How fast (units per real second) the camera pulls back in the "End" move.</summary>
    public float PullBackSpeed = 1.5f;

    /// <summary>What the "End" move looks at; the camera's own forward when unset.</summary>
    public Transform? LookTarget;

    /// <summary>The move playing now ("" when none).</summary>
    [NotCopied] public string State = "";

    [NotCopied] private float _time;
    [NotCopied] private Vector3 _from;

    public Camera? View => GetComponent<Camera>();

    /// <summary>Plays a move by name; unknown names stop the camera where it is.</summary>
    public void Play(string state)
    {
        State = state ?? "";
        _time = 0f;
        _from = Transform.LocalPosition;
    }

    public override void LateUpdate()
    {
        if (GetComponent<Animator>() is { } animator && animator.CurrentStateName != State && animator.CurrentStateName.Length > 0)
            Play(animator.CurrentStateName);
        float dt = Time.UnscaledDeltaTime;
        _time += dt;
        switch (State)
        {
            case StartState:
            {
                float t = StartDuration <= 0f ? 1f : Math.Clamp(_time / StartDuration, 0f, 1f);
                float ease = t * t * (3f - 2f * t);
                Transform.LocalPosition = Vector3.Lerp(_from, RideOffset, ease);
                var parent = Transform.Parent;
                if (parent is not null) Transform.LookAt(parent.Position + parent.Forward * 4f);
                break;
            }
            case EndState:
            {
                if (LookTarget is not null && IsAlive(LookTarget))
                {
                    var away = Transform.Position - LookTarget.Position;
                    if (away.LengthSquared() > 1e-6f) Transform.Position += Vector3.Normalize(away) * PullBackSpeed * dt;
                    Transform.LookAt(LookTarget.Position);
                }
                break;
            }
        }
    }
}
