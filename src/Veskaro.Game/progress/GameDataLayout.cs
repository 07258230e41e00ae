using Veskaro.Platform.Serialization;

namespace Veskaro.Game.progress;

/// <summary>
/// How the save file records the player's data: the four classes, their members in declaration
/// order and the types the file gives them. The writer and the reader both follow these tables.
/// </summary>
internal static class GameDataLayout
{
    /// <summary>
    /// The library (module) the file says the classes come from. It has no meaning to the game; the
    /// reader accepts any library name, so files written by other builds load.
    /// </summary>
    public const string LibraryName = "Veskaro.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string GameDataClass = "GameData";
    public const string CarDataClass = "CarData";
    public const string BulletDataClass = "BulletData";
    public const string AchievementDataClass = "AchievementData";

    public static readonly NrbfClassLayout GameData = new(GameDataClass,
        NrbfMember.Int32(nameof(progress.GameData.balance)),
        NrbfMember.Int32(nameof(progress.GameData.Diamonds)),
        NrbfMember.Int32(nameof(progress.GameData.TotalScore)),
        NrbfMember.Int32(nameof(progress.GameData.levelsUnlocked)),
        NrbfMember.PrimitiveArray(nameof(progress.GameData.counterforgun), NrbfPrimitive.Int32),
        NrbfMember.Int32(nameof(progress.GameData.selectedCar)),
        NrbfMember.Single(nameof(progress.GameData.survivalRecord)),
        NrbfMember.Single(nameof(progress.GameData.huntingRecord)),
        NrbfMember.Boolean(nameof(progress.GameData.onboarding)),
        NrbfMember.Int32(nameof(progress.GameData.maxclipsizeupgrade)),
        NrbfMember.Int32(nameof(progress.GameData.maxAmmoPackupgrade)),
        NrbfMember.Int32(nameof(progress.GameData.maxZoomupgrade)),
        NrbfMember.Int32(nameof(progress.GameData.maxDamageUpgrade)),
        NrbfMember.Int32(nameof(progress.GameData.maxStabilityUpgrade)),
        NrbfMember.Int32(nameof(progress.GameData.maxRangeUpgrade)),
        NrbfMember.Int32(nameof(progress.GameData.maxReloadTimeUpgrade)),
        NrbfMember.Class(nameof(progress.GameData.carData), CarDataClass + "[]"),
        NrbfMember.Class(nameof(progress.GameData.bulletData), BulletDataClass + "[]"),
        NrbfMember.PrimitiveArray(nameof(progress.GameData.bulletspacke), NrbfPrimitive.Int32),
        NrbfMember.Class(nameof(progress.GameData.achievements), AchievementDataClass + "[]"),
        NrbfMember.Int32(nameof(progress.GameData.totalGoldCoins)));

    public static readonly NrbfClassLayout CarData = new(CarDataClass,
        NrbfMember.Int32(nameof(progress.CarData.Damageupgradecount)),
        NrbfMember.Int32(nameof(progress.CarData.clipsizeupgradecount)),
        NrbfMember.Int32(nameof(progress.CarData.AmmoPackupgradeCount)),
        NrbfMember.Int32(nameof(progress.CarData.ZoomupgradeCount)),
        NrbfMember.Int32(nameof(progress.CarData.Stabilityupgradecount)),
        NrbfMember.Int32(nameof(progress.CarData.Rangeupgradecount)),
        NrbfMember.Int32(nameof(progress.CarData.Reloadtimeupgradecount)),
        NrbfMember.Boolean(nameof(progress.CarData.unlocked)));

    public static readonly NrbfClassLayout BulletData = new(BulletDataClass,
        NrbfMember.Boolean(nameof(progress.BulletData.unlocked)),
        NrbfMember.Int32(nameof(progress.BulletData.damage)));

    public static readonly NrbfClassLayout AchievementData = new(AchievementDataClass,
        NrbfMember.Boolean(nameof(progress.AchievementData.unlocked)),
        NrbfMember.Boolean(nameof(progress.AchievementData.claimed)));
}
