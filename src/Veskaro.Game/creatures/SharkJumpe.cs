using System.Collections;
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;

namespace Veskaro.Game.creatures;

/// <summary>
/// A scripted shark: swims straight, leaps once after <see cref="moveForTime"/> seconds, and swallows
/// an object named exactly "Hunter" that its trigger volume touches.
/// </summary>
public sealed class SharkJumpe : Behaviour
{
    public const string HunterName = "Hunter";

    public float runSpeed = 12f;
    /// <summary>Seconds of straight swimming before the leap.</summary>
    public float moveForTime = 2f;
    /// <summary>Leap pitch in degrees: nose up by this much, then nose down by it.</summary>
    public float angle = 30f;
    /// <summary>Shown when the shark catches the "Hunter" object.</summary>
    public GameObject? hunterBody;
    /// <summary>The leap has started; from then on the pitch is steered.</summary>
    public bool allowJump;
    public float x;
    public Quaternion rot;
    [NotCopied] public Rigidbody? rb;

    [NotCopied] private bool _steering;

    public override void Start()
    {
        rb = GetComponent<Rigidbody>();
        StartCoroutine(Leap());
    }

    private IEnumerator Leap()
    {
        yield return new WaitForSeconds(moveForTime);
        allowJump = true;
        runSpeed = 2f * runSpeed;
        x = -angle;
        yield return new WaitForSeconds(0.6f);
        x = 10f;
        yield return new WaitForSeconds(0.2f);
        x = angle;
    }

    public override void Update()
    {
        // Before the leap there is nothing to turn toward.
        if (!allowJump) return;
        if (_steering) Transform.Rotation = Quaternion.Lerp(Transform.Rotation, rot, MathF.Min(1f, 4f * Time.DeltaTime));
        var e = Transform.EulerAngles;
        rot = EulerMath.FromEuler(x, e.Y, e.Z);
        _steering = true;
    }

    public override void FixedUpdate()
    {
        if (rb is not null) rb.Velocity = Transform.Forward * runSpeed * 30f * Time.DeltaTime;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != HunterName) return;
        Destroy(other.GameObject);
        hunterBody?.SetActive(true);
        Invoke(nameof(DestroyAfterJump), 4f);
    }

    /// <summary>Run by name 4 s after a catch.</summary>
    public void DestroyAfterJump() => Destroy(GameObject);
}
