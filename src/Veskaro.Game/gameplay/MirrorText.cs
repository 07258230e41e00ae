using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>Shows what another text shows: the Hunter record panel repeats the HUD's kill counter.</summary>
public sealed class MirrorText : Behaviour
{
    public Text? source;
    public string prefix = "";

    public override void LateUpdate()
    {
        if (source is null || GetComponent<Text>() is not { } own) return;
        own.Value = prefix + source.Value;
    }
}
