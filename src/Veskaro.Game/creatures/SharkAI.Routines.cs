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

    /// <summary>
    /// One bite, then <see cref="attackDelay"/> seconds before the next may start. A wait of its own
    /// rather than a routine: a crowd bites every few frames, and a routine is a new object each time.
    /// </summary>
    public void Bite()
    {
        canattack = false;
        _biteCooling = true;
        _biteFrame = Time.FrameCount;
        _biteReadyAt = Time.GameTime + attackDelay;
        PlayAttack();
        if (HasTarget) DamageTarget(attackDamage);
        // The edge cue keeps pointing at a biter until the player has it in view or it stops.
        if (HasTarget && player!.CompareTag(Tags.Player) && GamePlay.instance is { } game)
        {
            game.alarmSource = GameObject;
            game.threatUntil = Time.GameTime + attackDelay + 0.5f;
        }
        PlayBiteSound();
    }

    [NotCopied] private bool _biteCooling;
    [NotCopied] private int _biteFrame;
    [NotCopied] private float _biteReadyAt;

    // Runs after the frame's rules, where a routine's wait would have ended: the bite is ready again
    // in the first later frame its time is up, and the next bite comes in the frame after that.
    private void EndBiteWait()
    {
        if (_biteCooling && Time.FrameCount > _biteFrame && Time.GameTime >= _biteReadyAt)
        {
            _biteCooling = false;
            canattack = true;
        }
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
