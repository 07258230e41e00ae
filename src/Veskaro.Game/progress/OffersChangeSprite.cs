using System.Collections;
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Tween;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>
/// A carousel of offer pictures: every 4 seconds of game time the next picture slides to the centre
/// while the one before jumps out to the left. It stands still while hidden or paused.
/// </summary>
public sealed class OffersChangeSprite : Behaviour
{
    public const float Interval = 4f;
    public const float SlideTime = 0.5f;
    public static readonly Vector3 OutLeft = new(-390f, 0f, 0f);

    public Image[] sprites = Array.Empty<Image>();

    /// <summary>The picture to bring in next.</summary>
    public int i;

    public override void OnEnable() => StartCoroutine(ChangeImageSprite());

    public IEnumerator ChangeImageSprite()
    {
        yield return new WaitForSeconds(Interval);
        if (sprites.Length == 0) yield break;
        if (i < 0 || i >= sprites.Length) i = 0;
        int before = i == 0 ? sprites.Length - 1 : i - 1;
        if (sprites[before] is { } shown) shown.Transform.LocalPosition = OutLeft;
        if (sprites[i] is { } next) Tweens.MoveLocal(next.Transform, Vector3.Zero, SlideTime);
        i = i + 1 >= sprites.Length ? 0 : i + 1;
        StartCoroutine(ChangeImageSprite());
    }
}
