/*
 * Shapes a tween's elapsed fraction into the eased progress by which TweenHandle scales the way
 * from start to target, and keeps no state between calls.
 */
namespace Veskaro.Platform.Tween;

/// <summary>How a tween's progress (0 to 1 over its duration) maps onto the way from its start to its target.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InBack, OutBack, InOutBack,
}

/// <summary>The easing curves. Back curves overshoot the target slightly and settle on it.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves leave the 0 to 1 range: InBack dips to about -0.1 near t =
    /// 0.42.
    /// </summary>
    private const float Overshoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Pins both ends exactly, so rounding in the formulas below can't shift them.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
            {
                float u = 1f - t;
                return 1f - u * u * u;
            }
            case Ease.InOutCubic:
            {
                if (t < 0.5f) return 4f * t * t * t;
                float u = 1f - t;
                return 1f - 4f * u * u * u;
            }
            case Ease.InBack: return t * t * ((Overshoot + 1f) * t - Overshoot);
            case Ease.OutBack:
            {
                // At t = 0.5, u is -0.5 and the result about 1.088, already past the target.
                float u = t - 1f;
                return 1f + u * u * ((Overshoot + 1f) * u + Overshoot);
            }
            case Ease.InOutBack:
            {
                const float s = Overshoot * 1.525f;
                float u = 2f * t;
                if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
                // Moves the second half to -1..0 so it mirrors the first: t = 0.25 gives about
                // -0.1, t = 0.75 about 1.1.
                u -= 2f;
                return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
            }
            // Linear lands here, as does an undefined enum value.
            default: return t;
        }
    }
}
