namespace Veskaro.Game.progress;

/// <summary>
/// All of the player's progress, saved whole to one file. A screen changes fields of
/// <c>SingltonClass.Instance.data</c> and then calls <c>SaveLoadManager.TrySaveData</c> with it (a disk that refuses the write is logged and shown; the record stays in memory).
/// </summary>
/// <remarks>
/// The fields, their types and their declaration order are the save file's layout: the file lists
/// the members in this order. [Serializable] only marks the class as a plain data record; the game
/// writes and reads the file with its own code, never with a general object formatter.
/// </remarks>
[Serializable]
public class GameData
{
    private const int GunCount = 5;
    private const int BulletPackCount = 6;
    private const int AchievementCount = 6;

    public int balance;
    public int Diamonds;
    public int TotalScore;
    public int levelsUnlocked;
    public int[] counterforgun;
    public int selectedCar;
    public float survivalRecord;
    public float huntingRecord;
    public bool onboarding;
    public int maxclipsizeupgrade;
    public int maxAmmoPackupgrade;
    public int maxZoomupgrade;
    public int maxDamageUpgrade;
    public int maxStabilityUpgrade;
    public int maxRangeUpgrade;
    public int maxReloadTimeUpgrade;
    public CarData[] carData;
    public BulletData[] bulletData;
    public int[] bulletspacke;
    public AchievementData[] achievements;
    public int totalGoldCoins;

    /// <summary>The record of a first start: 100 coins, 10 diamonds, level 1 open, gun 0 and bullet pack 0 owned.</summary>
    public GameData()
    {
        counterforgun = new int[GunCount];
        carData = new CarData[GunCount];
        bulletData = new BulletData[BulletPackCount];
        bulletspacke = new[] { 50, 200, 500, 1000, 5000, 10000 };
        achievements = new AchievementData[AchievementCount];

        totalGoldCoins = 100;
        maxclipsizeupgrade = 2;
        maxAmmoPackupgrade = 2;
        maxZoomupgrade = 2;
        maxDamageUpgrade = 2;
        maxStabilityUpgrade = 2;
        maxRangeUpgrade = 2;
        maxReloadTimeUpgrade = 2;
        huntingRecord = 0;
        selectedCar = 0;
        survivalRecord = 0;
        balance = 100;
        Diamonds = 10;
        TotalScore = 0;
        levelsUnlocked = 1;
        onboarding = true;

        InitializeCarNames();
        InitializeBulletData();
    }

    /// <summary>Every gun back to not owned with no upgrades, gun 0 owned; every achievement back to not reached.</summary>
    public void InitializeCarNames()
    {
        for (int i = 0; i < carData.Length; i++) carData[i] = new CarData();
        carData[0].unlocked = true;
        for (int i = 0; i < achievements.Length; i++) achievements[i] = new AchievementData();
    }

    /// <summary>Every bullet pack back to not owned, pack 0 owned.</summary>
    public void InitializeBulletData()
    {
        for (int i = 0; i < bulletData.Length; i++) bulletData[i] = new BulletData();
        bulletData[0].unlocked = true;
    }
}
