using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Tween;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

/// <summary>The gallery's padlock: springs open, holds, shuts and holds, over and over, so the tween between its poses can be judged.</summary>
public sealed class PadlockSwing : Behaviour
{
    public float period = 3f;

    public override void Update()
    {
        if (GetComponent<Image>()?.Picture is not PadlockPicture padlock) return;
        float phase = Time.UnscaledTime % period / period;
        padlock.Open = phase < 0.5f
            ? Easing.Evaluate(Ease.OutBack, phase / 0.2f)
            : 1f - Easing.Evaluate(Ease.InOutQuad, (phase - 0.5f) / 0.2f);
    }
}
