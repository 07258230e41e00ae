using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>The shop's stat bars and texts, one fill bar and one text per stat.</summary>
public struct WeaponSpecUI
{
    public Image? damageBar;
    public Text? damageText;
    public Image? clipBar;
    public Text? clipText;
    public Image? AmmoBar;
    public Text? AmmoText;
    public Image? zoomBar;
    public Text? zoomText;
    public Image? statbilityBar;
    public Text? stabilityText;
    public Image? rangeBar;
    public Text? rangeText;
    public Image? ReloadTimeBar;
    public Text? ReloadTimeText;
}
