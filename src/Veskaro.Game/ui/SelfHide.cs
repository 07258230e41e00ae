using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// A short-lived HUD element (the score pop-up, a hit marker): each time it is shown it holds, fades
/// and drifts for a moment, then makes its object inactive again.
/// </summary>
public sealed class SelfHide : Behaviour
{
    public float hold = 0.6f;
    public float fade = 0.5f;
    /// <summary>Canvas units per second the element drifts while shown (the pop-up rises).</summary>
    public Vector2 drift;

    [NotCopied] private float _shownFor;
    [NotCopied] private Vector3 _home;
    [NotCopied] private bool _homeKnown;
    [NotCopied] private Graphic[] _graphics = Array.Empty<Graphic>();
    [NotCopied] private float[] _alphas = Array.Empty<float>();

    public override void OnEnable()
    {
        if (!_homeKnown)
        {
            _home = Transform.LocalPosition;
            _homeKnown = true;
            _graphics = GetComponentsInChildren<Graphic>(includeInactive: true);
            _alphas = new float[_graphics.Length];
            for (int i = 0; i < _graphics.Length; i++) _alphas[i] = _graphics[i].Color.A;
        }
        _shownFor = 0f;
        Transform.LocalPosition = _home;
        SetFade(1f);
    }

    public override void Update()
    {
        _shownFor += Time.DeltaTime;
        Transform.LocalPosition = _home + new Vector3(drift * _shownFor, 0f);
        float left = hold + fade - _shownFor;
        if (left <= 0f)
        {
            GameObject.SetActive(false);
            return;
        }
        SetFade(left >= fade ? 1f : left / fade);
    }

    private void SetFade(float k)
    {
        for (int i = 0; i < _graphics.Length; i++)
        {
            var c = _graphics[i].Color;
            _graphics[i].Color = new Color(c.R, c.G, c.B, _alphas[i] * k);
        }
    }
}
