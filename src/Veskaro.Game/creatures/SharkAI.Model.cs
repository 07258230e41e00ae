using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

// The animation and sound side: "movementX" and the "Attack" state on the model, the bite's sound.
public sealed partial class SharkAI
{
    /// <summary>The last "movementX" value set (0 idle, 1 walk, 2 chase, 3 flinch).</summary>
    [NotCopied] public float movementX;

    /// <summary>Game time the last bite began, for the bite lunge; below 0 before the first.</summary>
    [NotCopied] public float attackStartedAt = -1f;

    private void BindModel()
    {
    }

    private void SetMovement(float value)
    {
        movementX = value;
    }

    private void PlayAttack()
    {
        attackStartedAt = Time.GameTime;
    }

    private void PlayBiteSound()
    {
        if (attackSound is null) return;
        AudioDevice.Output.Play(attackSound, 1f, 0f, 1f);
    }
}
