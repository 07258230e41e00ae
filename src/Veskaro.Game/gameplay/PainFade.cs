using System.Collections;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The red overlay of a hit on the player: a second at full strength, then twenty frames of fading.
/// Hits while it runs start nothing new, so a flurry of bites reads as one.
/// </summary>
public sealed class PainFade : Behaviour
{
    /// <summary>False while a fade runs.</summary>
    public bool allowFade = true;

    /// <summary>True from the start of a fade to its end.</summary>
    public bool IsFading;

    /// <summary>What the overlay currently shows (0 clear, 1 full).</summary>
    public float Opacity = 1f;

    /// <summary>The overlay is drawn.</summary>
    public bool Shown;

    public void StartFader()
    {
        if (!allowFade) return;
        allowFade = false;
        StartCoroutine(Fade());
    }

    private IEnumerator Fade()
    {
        IsFading = true;
        Shown = true;
        yield return new WaitForSeconds(1f);
        float x = 1f;
        while (x > 0f)
        {
            Opacity = x;
            x -= 0.05f;
            yield return null;
        }
        Shown = false;
        Opacity = 1f;
        allowFade = true;
        IsFading = false;
    }
}
