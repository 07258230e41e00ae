using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Shooting;

/// <summary>
/// Walks and jumps the player's object. A sniper post is small: with a post radius the player can
/// step about but never walk off it; the radius follows the player when a level moves it elsewhere.
/// </summary>
public class CharacterMotor : Behaviour
{
    /// <summary>Wanted motion in the object's own axes (X right, Z forward), each -1..1.</summary>
    public Vector3 InputMoveDirection;

    public bool InputJump;

    /// <summary>Multiplies the walking speed (a sprint).</summary>
    public float SpeedBoostMultiplier = 1f;

    public float MaxSpeed = 2.5f;
    public float JumpSpeed = 4f;
    public float Gravity = 20f;

    /// <summary>How far from its anchor the player may step; 0 lets it walk anywhere.</summary>
    public float PostRadius = 1.5f;

    [NotCopied] public Vector3 Velocity;
    [NotCopied] public bool IsGrounded = true;

    [NotCopied] private Vector3 _anchor;
    [NotCopied] private Vector3 _lastPosition;
    [NotCopied] private bool _placed;

    public override void Start() => Anchor();

    /// <summary>Takes the current position as the post (its centre and its floor).</summary>
    public void Anchor()
    {
        _anchor = Transform.Position;
        _lastPosition = _anchor;
        _placed = true;
        Velocity = Vector3.Zero;
        IsGrounded = true;
    }

    public override void Update()
    {
        if (!_placed) Anchor();
        if (Vector3.DistanceSquared(Transform.Position, _lastPosition) > 1e-6f) Anchor();
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;

        var wish = InputMoveDirection;
        wish.Y = 0f;
        // A broken axis must not carry the player (and the post anchored on it) off to NaN for good.
        if (!float.IsFinite(wish.X) || !float.IsFinite(wish.Z)) wish = Vector3.Zero;
        if (wish.LengthSquared() > 1f) wish = Vector3.Normalize(wish);
        var flat = Vector3.Transform(wish, EulerMath.FromEuler(0f, Transform.EulerAngles.Y, 0f)) * MaxSpeed * MathF.Max(0f, SpeedBoostMultiplier);
        Velocity.X = flat.X;
        Velocity.Z = flat.Z;

        if (IsGrounded && InputJump) { Velocity.Y = JumpSpeed; IsGrounded = false; }
        if (!IsGrounded) Velocity.Y -= Gravity * dt;

        var next = Transform.Position + Velocity * dt;
        if (next.Y <= _anchor.Y)
        {
            next.Y = _anchor.Y;
            Velocity.Y = 0f;
            IsGrounded = true;
        }
        if (PostRadius > 0f)
        {
            var off = new Vector2(next.X - _anchor.X, next.Z - _anchor.Z);
            if (off.Length() > PostRadius)
            {
                off = Vector2.Normalize(off) * PostRadius;
                next.X = _anchor.X + off.X;
                next.Z = _anchor.Z + off.Y;
            }
        }
        Transform.Position = next;
        _lastPosition = next;
    }
}
