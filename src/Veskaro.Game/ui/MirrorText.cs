using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.ui;

/// <summary>Shows what another text shows: the Hunter record panel repeats the HUD's kill counter.</summary>
public sealed class MirrorText : Behaviour
{
    public Text? source;
    public string prefix = "";

    // What was last copied: the text is joined again only when the source or the prefix changes.
    [NotCopied] private string? _copiedSource;
    [NotCopied] private string? _copiedPrefix;
    [NotCopied] private Text? _copiedTo;

    public override void LateUpdate()
    {
        if (source is null || GetComponent<Text>() is not { } own) return;
        var value = source.Value;
        if (ReferenceEquals(own, _copiedTo) && ReferenceEquals(value, _copiedSource) && ReferenceEquals(prefix, _copiedPrefix)) return;
        own.Value = prefix + value;
        _copiedSource = value;
        _copiedPrefix = prefix;
        _copiedTo = own;
    }
}
