using System.Numerics;
using Veskaro.Game.ui.pictures;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Tween;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A padlock on a dark round badge over something not yet open (a gun, a level, a mode). <see cref="Unlock"/>
/// springs the shackle open and fades the badge away, on real time so it plays in paused menus too;
/// <see cref="Relock"/> shuts it again at once.
/// </summary>
public sealed class LockBadge : Behaviour
{
    public const float OpenSeconds = 0.45f;
    public const float FadeSeconds = 0.35f;

    public Image? badge;
    public Image? padlock;
    [NotCopied] private PadlockPicture? _picture;
    // Seconds since Unlock, or below 0 while shut.
    [NotCopied] private float _unlocking = -1f;

    public bool Locked => _unlocking < 0f;

    /// <summary>How open the padlock is drawn now, 0 to 1.</summary>
    public float OpenAmount => _picture?.Open ?? 0f;

    public static LockBadge Add(Transform parent, string name, Vector2 anchor, Vector2 position, float size = 64f)
    {
        var back = UiBuilder.AddImage(parent, name, anchor, position, new Vector2(size, size), Theme.Panel, size * 0.5f);
        back.OutlineColor = Theme.PanelOutline;
        back.OutlineWidth = Theme.OutlineWidth;
        back.RaycastTarget = false;
        var picture = new PadlockPicture();
        var mark = Picture.Add(back.Transform, "Padlock", picture, Anchor.Center, new Vector2(0, -size * 0.02f), size * 0.6f, Theme.Locked);
        var badge = back.GameObject.AddComponent<LockBadge>();
        badge.badge = back;
        badge.padlock = mark;
        badge._picture = picture;
        return badge;
    }

    public override void Awake() => _picture ??= padlock?.Picture as PadlockPicture;

    /// <summary>Opens the lock; with <paramref name="animate"/> false the badge is simply gone.</summary>
    public void Unlock(bool animate = true)
    {
        if (!Locked) return;
        _unlocking = 0f;
        if (!animate) Finish();
        else if (padlock is not null) padlock.Color = Theme.Coin;
    }

    public void Relock()
    {
        _unlocking = -1f;
        if (_picture is not null) _picture.Open = 0f;
        SetAlpha(1f);
        if (padlock is not null) padlock.Color = Theme.Locked;
        GameObject.SetActive(true);
    }

    public override void Update()
    {
        if (Locked) return;
        _unlocking += Time.UnscaledDeltaTime;
        if (_picture is not null) _picture.Open = Easing.Evaluate(Ease.OutBack, _unlocking / OpenSeconds);
        float fading = (_unlocking - OpenSeconds) / FadeSeconds;
        if (fading >= 1f) Finish();
        else if (fading > 0f) SetAlpha(1f - fading);
    }

    private void Finish()
    {
        if (_picture is not null) _picture.Open = 1f;
        GameObject.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (badge is not null) badge.Color = Theme.Panel.WithAlpha(Theme.Panel.A * alpha);
        if (padlock is not null) padlock.Color = padlock.Color.WithAlpha(alpha);
        if (badge is not null) badge.OutlineColor = Theme.PanelOutline.WithAlpha(Theme.PanelOutline.A * alpha);
    }
}
