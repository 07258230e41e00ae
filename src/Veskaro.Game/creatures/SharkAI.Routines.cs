using Veskaro.Game.world;
using Veskaro.Game.gameplay;
using System.Collections;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

public sealed partial class SharkAI
{
    /// <summary>Every 6 s while wandering, a new random heading.</summary>
    public IEnumerator ChangeDirectionRoutine()
    {
        allowDir = false;
        yield return new WaitForSeconds(6f);
        var e = Transform.EulerAngles;
        float pitch = ignoreYAxis ? e.X : Rand.Range(-45, 45);
        float yaw = Rand.Range(0, 180);
        rot = EulerMath.FromEuler(pitch, yaw, e.Z);
        allowDir = true;
    }

    /// <summary>One bite, then <see cref="attackDelay"/> seconds before the next may start.</summary>
    public IEnumerator attack()
    {
        canattack = false;
        PlayAttack();
        if (HasTarget) DamageTarget(attackDamage);
        // The edge cue keeps pointing at a biter until the player has it in view or it stops.
        if (HasTarget && player!.CompareTag(Tags.Player) && GamePlay.instance is { } game)
        {
            game.alarmSource = GameObject;
            game.threatUntil = Time.GameTime + attackDelay + 0.5f;
        }
        PlayBiteSound();
        yield return new WaitForSeconds(attackDelay);
        canattack = true;
    }

    /// <summary>The leap: nose up, level off, nose down, and the shark is gone 4 s later.</summary>
    public IEnumerator JumpRoutine()
    {
        allowJump = false;
        x = -30f;
        runSpeed = 2f * runSpeed;
        yield return new WaitForSeconds(0.5f);
        x = 10f;
        yield return new WaitForSeconds(0.2f);
        x = 30f;
        Invoke(nameof(DestroyAfterJump), 4f);
    }

    public IEnumerator FlinchRoutine()
    {
        flinching = true;
        yield return new WaitForSeconds(1f);
        flinching = false;
    }
}
