using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Platform.Tween;

/// <summary>
/// Starts tweens: <c>Tweens.FillAmount(bar, 0.7f, 1f)</c>, <c>Tweens.MoveLocal(picture.Transform, Vector3.Zero, 0.5f).SetEase(Ease.OutBack)</c>.
/// Each call replaces a running tween of the same property of the same target and returns the new tween.
/// </summary>
public static class Tweens
{
    /// <summary>An image's fill amount from its current value to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public static TweenHandle FillAmount(Image image, float target, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Start(image, TweenProperty.FillAmount, new Vector3(Math.Clamp(target, 0f, 1f), 0f, 0f), duration);
    }

    /// <summary>A transform's local position (for UI objects, their anchored position in X and Y) to <paramref name="target"/>.</summary>
    public static TweenHandle MoveLocal(Transform transform, Vector3 target, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(transform, TweenProperty.LocalPosition, target, duration);
    }

    /// <summary>A UI object's anchored position to <paramref name="target"/>; the same property as MoveLocal, so each replaces the other.</summary>
    public static TweenHandle MoveAnchored(RectTransform rect, Vector2 target, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return MoveLocal(rect.Transform, new Vector3(target, rect.Transform.LocalPosition.Z), duration);
    }

    /// <summary>A transform's local scale to <paramref name="target"/> (pop-ins, pulses).</summary>
    public static TweenHandle ScaleLocal(Transform transform, Vector3 target, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Start(transform, TweenProperty.LocalScale, target, duration);
    }

    /// <summary>Kills every tween of a target (an image, or a transform); returns how many were running.</summary>
    public static int Kill(EngineObject target) => TweenSystem.Current.Kill(target);

    /// <summary>Tweens still running.</summary>
    public static int ActiveCount => TweenSystem.Current.ActiveCount;

    private static TweenHandle Start(EngineObject target, TweenProperty property, Vector3 to, float duration)
    {
        if (float.IsNaN(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration is 0 seconds or more.");
        var tween = new TweenHandle(target, property, to, duration);
        if (target.IsDestroyed)
        {
            Log.Warn($"A {property} tween was asked for '{target.Name}', which is destroyed; it does nothing.");
            tween.Die();
            return tween;
        }
        return TweenSystem.Current.Start(tween);
    }
}
