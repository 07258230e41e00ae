using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>A short, loud warning that a shark has started its leap; it hides itself after a moment of real time.</summary>
public sealed class LeapWarning : Behaviour
{
    public const float ShowSeconds = 1.6f;

    /// <summary>The warning's panel.</summary>
    public GameObject? panel;

    [NotCopied] private float _until;

    public void Show()
    {
        _until = Time.RealtimeSinceStartup + ShowSeconds;
        panel?.SetActive(true);
    }

    public override void Update()
    {
        if (panel is { ActiveSelf: true } && Time.RealtimeSinceStartup >= _until) panel.SetActive(false);
    }
}
