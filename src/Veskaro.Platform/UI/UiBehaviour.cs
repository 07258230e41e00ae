using Veskaro.Platform.Engine;

namespace Veskaro.Platform.UI;

/// <summary>The base of every UI component. It is drawn and reached by clicks only while enabled on an active object.</summary>
public abstract class UiBehaviour : Behaviour
{
    [NotCopied] private RectTransform? _rect;

    /// <summary>The rect layout of this object, or null for a plain container that fills its parent.</summary>
    public RectTransform? RectTransform
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed) _rect = GameObject.GetComponent<RectTransform>();
            return _rect;
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy: what drawing and hit testing look at.</summary>
    public bool IsShown => Enabled && IsAttached && GameObject.ActiveInHierarchy;
}
