using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Tween;

namespace Veskaro.Game.ui;

/// <summary>A HUD element that eases in from an offset each time it is shown (the alarm drops in from the top).</summary>
public sealed class SlideIn : Behaviour
{
    public Vector2 from = new(0f, 90f);
    public float duration = 0.25f;

    [NotCopied] private Vector3 _home;
    [NotCopied] private bool _homeKnown;

    public override void OnEnable()
    {
        if (!_homeKnown)
        {
            _home = Transform.LocalPosition;
            _homeKnown = true;
        }
        Tweens.Kill(Transform);
        Transform.LocalPosition = _home + new Vector3(from, 0f);
        Tweens.MoveLocal(Transform, _home, duration).SetEase(Ease.OutQuad);
    }

    public override void OnDisable()
    {
        Tweens.Kill(Transform);
        if (_homeKnown) Transform.LocalPosition = _home;
    }
}
