using Veskaro.Platform.Animation;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

// The animation and sound side: "movementX" and the "Attack" state on the model's animator, the bite's sound.
public sealed partial class SharkAI
{
    /// <summary>The animator of <see cref="mainModel"/>, found before the first frame.</summary>
    [NotCopied] public Animator? animator;

    /// <summary>The last "movementX" value set (0 idle, 1 walk, 2 chase, 3 flinch).</summary>
    [NotCopied] public float movementX;

    [NotCopied] private AudioSource? _voice;

    private void BindModel()
    {
        animator = mainModel?.GetComponent<Animator>();
        _voice = GetComponent<AudioSource>();
    }

    private void SetMovement(float value)
    {
        movementX = value;
        animator?.SetFloat(MovementParameter, value);
    }

    private void PlayAttack() => animator?.Play(AttackState);

    private void PlayBiteSound() => _voice?.PlayOneShot(attackSound, 1f);
}
