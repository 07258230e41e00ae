using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The red overlay of a hit on the player: a second at full strength, then twenty frames of fading.
/// Hits while it runs start nothing new, so a flurry of bites reads as one.
/// </summary>
public sealed class PainFade : Behaviour
{
    /// <summary>The overlay; taken from this object when a fade starts.</summary>
    public Image? painImageComponent;

    /// <summary>False while a fade runs.</summary>
    public bool allowFade = true;

    /// <summary>True from the start of a fade to its end.</summary>
    public bool IsFading;

    public void StartFader()
    {
        if (!allowFade) return;
        allowFade = false;
        painImageComponent = GetComponent<Image>();
        IsFading = true;
        if (painImageComponent is { } image) image.Enabled = true;
        // Stepped from LateUpdate rather than a routine: a crowd bites all the time, and a routine is
        // new objects on every fade. It holds from the frame after this one, as a routine's wait would.
        _holdUntil = Time.GameTimeAsDouble + HoldSeconds;
        _lastStep = Time.FrameCount;
        _x = 1f;
        _holding = true;
        _running = true;
    }

    private const float HoldSeconds = 1f;

    [NotCopied] private bool _running;
    [NotCopied] private bool _holding;
    [NotCopied] private double _holdUntil;
    [NotCopied] private int _lastStep;
    [NotCopied] private float _x;

    // Once a frame, never in the frame the fade started: the second at full strength, then one
    // opacity step a frame, then idle again.
    public override void LateUpdate()
    {
        if (!_running || Time.FrameCount <= _lastStep) return;
        if (_holding)
        {
            if (Time.GameTimeAsDouble < _holdUntil) return;
            _holding = false;
        }
        _lastStep = Time.FrameCount;
        if (_x > 0f)
        {
            SetOpacity(_x);
            _x -= 0.05f;
            return;
        }
        _running = false;
        if (painImageComponent is { } shown)
        {
            shown.Enabled = false;
            SetOpacity(1f);
        }
        allowFade = true;
        IsFading = false;
    }

    // A hidden overlay drops its fade where it is, as a routine stops with its object.
    public override void OnDisable()
    {
        if (!GameObject.ActiveInHierarchy) _running = false;
    }

    [NotCopied] private Color _fill;
    [NotCopied] private Color _edge;
    [NotCopied] private Image? _measured;

    // Opacity 1 is the overlay as the scene made it; lower values fade its fill and its edge together.
    private void SetOpacity(float opacity)
    {
        if (painImageComponent is not { } image) return;
        if (!ReferenceEquals(_measured, image))
        {
            _measured = image;
            _fill = image.Color;
            _edge = image.OutlineColor;
        }
        image.Color = new Color(_fill.R, _fill.G, _fill.B, _fill.A * opacity);
        image.OutlineColor = new Color(_edge.R, _edge.G, _edge.B, _edge.A * opacity);
    }

    /// <summary>What the overlay shows now, 1 being its full strength.</summary>
    public float Opacity => _measured is null || _fill.A <= 0f ? 1f : _measured.Color.A / _fill.A;
}
