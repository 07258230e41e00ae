using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.gameplay;

/// <summary>Four hit-direction markers around the screen centre; each hides itself with its own animation.</summary>
public sealed class DamageIndicator : Behaviour
{
    public static DamageIndicator? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    public Image? frontHit;
    public Image? backHit;
    public Image? rightHit;
    public Image? leftHit;

    public override void Start() => instance = this;

    /// <summary>1 front, 2 back, 3 right, 4 left; any other value shows nothing.</summary>
    public void ShowDamageDirection(int dir)
    {
        var marker = dir switch
        {
            1 => frontHit,
            2 => backHit,
            3 => rightHit,
            4 => leftHit,
            _ => null,
        };
        marker?.GameObject.SetActive(true);
    }
}
