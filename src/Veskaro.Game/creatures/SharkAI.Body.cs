using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

// The shark's reach into its body and its world: rigid body, animator, audio, world queries and the
// target's damage receiver. Kept apart so the rules above read without the plumbing.
public sealed partial class SharkAI
{
    private void BindParts()
    {
    }

    private void FreezeTilt()
    {
    }

    private void SetMovement(float value)
    {
    }

    private void PlayAttack()
    {
    }

    private void PlayBiteSound()
    {
    }

    private void SetKinematic(bool value)
    {
    }

    private void Push(Vector3 force)
    {
    }

    /// <summary>A collider within 7 units straight ahead; <paramref name="byPlayer"/> when it is the player's.</summary>
    private bool BlockedAhead(out bool byPlayer)
    {
        byPlayer = false;
        return false;
    }

    private GameObject? FindTarget() => null;

    private void DamageTarget(int damage)
    {
    }

    private void RaiseAlarm()
    {
    }

    public override void FixedUpdate()
    {
    }
}
