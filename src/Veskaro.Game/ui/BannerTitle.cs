using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>
/// Keeps a banner's title in the middle of its box while the banner has no message, and moves it up
/// to make room when a message line is shown under it.
/// </summary>
public sealed class BannerTitle : Behaviour
{
    /// <summary>The message line under the title; the title is centred while it is off or empty.</summary>
    public Text? message;
    /// <summary>Where the title sits (anchored position) above a message.</summary>
    public Vector2 raised;
    /// <summary>Where the title sits alone.</summary>
    public Vector2 centred;

    public override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        bool withMessage = message is { Enabled: true } m && m.Value.Length > 0;
        rect.AnchoredPosition = withMessage ? raised : centred;
    }
}
