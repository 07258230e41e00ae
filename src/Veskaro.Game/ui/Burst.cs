/*
 * Runs a short ring animation from an age that OnEnable resets, so hiding and showing the object
 * again replays it from the start.
 */
using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>A ring that bursts outward and fades each time its object is shown (something just opened).</summary>
public sealed class Burst : Behaviour
{
    public Image? ring;
    public float seconds = 0.6f;
    public float growth = 1.8f;
    [NotCopied] private float _age;

    public override void OnEnable() => _age = 0f;

    public override void LateUpdate()
    {
        // Unscaled time keeps the ring moving while the game's time scale is zero.
        _age += Time.UnscaledDeltaTime;
        float t = Math.Clamp(_age / seconds, 0f, 1f);
        // Growth starts fast and eases out: with growth 1.8, halfway through the scale is already
        // 1 + 0.8 * 0.75 = 1.6.
        float s = 1f + (growth - 1f) * (1f - (1f - t) * (1f - t));
        Transform.LocalScale = new Vector3(s, s, 1f);
        if (ring is not null) ring.Color = ring.Color.WithAlpha(1f - t);
    }

    public static Burst Add(Transform parent, string name, float size, Veskaro.Platform.Rendering.Color color)
    {
        var image = UiBuilder.AddImage(parent, name, Anchor.Center, Vector2.Zero, new Vector2(size, size), color, size * 0.5f);
        image.RingThickness = MathF.Max(4f, size * 0.06f);
        image.RaycastTarget = false;
        var burst = image.GameObject.AddComponent<Burst>();
        burst.ring = image;
        // Left inactive so that the caller's SetActive(true) starts the burst.
        image.GameObject.SetActive(false);
        return burst;
    }
}
