namespace Veskaro.Game.progress;

/// <summary>What the player has of one gun: the upgrades bought for it and whether it is owned.</summary>
/// <remarks>Members, their types and their order are the save file's layout; change none of them.</remarks>
[Serializable]
public class CarData
{
    public int Damageupgradecount;
    public int clipsizeupgradecount;
    public int AmmoPackupgradeCount;
    public int ZoomupgradeCount;
    public int Stabilityupgradecount;
    public int Rangeupgradecount;
    public int Reloadtimeupgradecount;
    public bool unlocked;
}
