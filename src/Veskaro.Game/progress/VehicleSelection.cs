using System.Globalization;
using Veskaro.Game.content;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Tween;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

/// <summary>
/// The weapon shop of the main menu: one gun on show at a time with its name, stats and, for a gun not
/// owned, its lock, price and video counter. The player browses, buys with coins, unlocks with videos,
/// and chooses an owned gun for play. The upgrade panel is in VehicleSelection.Upgrades.cs.
/// </summary>
public partial class VehicleSelection : Behaviour
{
    /// <summary>The shop of the loaded scene; the ad manager grants its videos through it.</summary>
    public static VehicleSelection? instance;

    [ResetsPerRun]
    internal static void ResetProcessState() => instance = null;

    /// <summary>The reward type of a video watched toward a gun.</summary>
    public const int GunVideoReward = 2;

    /// <summary>Seconds of game time the loading screen shows before mode selection.</summary>
    public const float LoadDelay = 3f;

    // ---- set with the scene ----
    public GameObject? UPgradebutton;
    public GameObject? Loading;
    public GameObject?[] Players = Array.Empty<GameObject?>();
    public string[] PlayersName = Array.Empty<string>();
    public Text? playernametext;
    public int[] Prices = Array.Empty<int>();
    public Text? price;
    public int[] watchAdcountsLimit = Array.Empty<int>();
    public Text? countLimitText;
    public Text? counterText;
    public GameObject? BuyDialouge;
    public GameObject? NoCashDialouge;
    public GameObject? LockImage;
    public GameObject? BuyButton;
    public GameObject? WatchAd;
    public GameObject? GunSelectionPannel;
    public GameObject? GunUpgradePannel;
    public WeaponSpecs[] weaponSpecs = Array.Empty<WeaponSpecs>();
    public WeaponSpecUI weaponSpecUI;
    public AudioClip? buttonSound;

    // ---- run-time state ----
    /// <summary>The gun on display.</summary>
    public int PlayerID;

    public override void Awake() => instance = this;

    public override void Start()
    {
        Time.TimeScale = 1f;
        RefreshCurrencies();
        if (PlayerData is { } data)
        {
            PlayerID = GunRecordCheck.Gun(data.selectedCar, Math.Max(1, Players.Length), nameof(GameData.selectedCar));
            ShowStoredUpgrades(data);
            // The choice is always an owned gun; a record that says otherwise still shows the gun, locked.
            ModelAt(PlayerID)?.SetActive(true);
            ShowLockState(Owned(PlayerID));
        }
        UpdateWeaponSpecs(PlayerID);
        if (playernametext is not null) playernametext.Value = NameAt(PlayerID);
        weaponSpecsDamage();
    }

    public void NextPlayer()
    {
        if (PlayerID < Players.Length - 1) PlayerID++;
        UpdateWeaponSpecs(PlayerID);
        ModelAt(PlayerID)?.SetActive(true);
        ShowNameAndPrice();
        if (PlayerID > 0) ModelAt(PlayerID - 1)?.SetActive(false);
        ShowAdCounter();
        ShowLockState(Owned(PlayerID));
        PlayButtonSound();
    }

    public void PrevsPlayer()
    {
        if (PlayerID > 0)
        {
            ModelAt(PlayerID)?.SetActive(false);
            PlayerID--;
            UpdateWeaponSpecs(PlayerID);
            ShowNameAndPrice();
            ModelAt(PlayerID)?.SetActive(true);
            ShowAdCounter();
            ShowLockState(Owned(PlayerID));
        }
        PlayButtonSound();
    }

    /// <summary>Plays with the gun on display, if it is owned: saved as the choice, then on to mode selection.</summary>
    public void SelectPlayer()
    {
        PlayButtonSound();
        if (PlayerData is not { } data || !Owned(PlayerID)) return;
        data.selectedCar = PlayerID;
        Save();
        Loading?.SetActive(true);
        Invoke(nameof(modeselection), LoadDelay);
    }

    public void modeselection() => SceneManager.LoadScene("ModeSelection");

    public void BUyButtonClick()
    {
        BuyDialouge?.SetActive(true);
        PlayButtonSound();
    }

    public void BUyButtonNOClick()
    {
        BuyDialouge?.SetActive(false);
        PlayButtonSound();
    }

    /// <summary>
    /// Buys the gun on display with coins, testing and debiting the stored balance (so coins earned or
    /// spent elsewhere on this screen count). A gun owned meanwhile (its last video came in while the
    /// dialogue was open) only closes the dialogue: telling the player the coins do not suffice would be false.
    /// </summary>
    public void BuyPlayer()
    {
        if (PlayerData is not { } data) return;
        if (Owned(PlayerID))
        {
            BuyDialouge?.SetActive(false);
            ShowLockState(true);
            return;
        }
        int cost = PriceAt(PlayerID);
        if (data.balance < cost)
        {
            BuyDialouge?.SetActive(false);
            NoCashDialouge?.SetActive(true);
            return;
        }
        Unlock(data);
        data.balance -= cost;
        data.selectedCar = PlayerID;
        Save();
        RefreshCurrencies();
        BuyDialouge?.SetActive(false);
    }

    public void NoCashOkButton() => NoCashDialouge?.SetActive(false);

    /// <summary>Asks for a video toward the gun on display; without a ready video the ad manager only loads one.</summary>
    public void WatchAdpress() => AdSteps(ads =>
    {
        ads.rewardtype = GunVideoReward;
        ads.ShowRewarded();
    });

    /// <summary>
    /// One video watched toward the gun on display. The gun unlocks, and becomes the choice, once the
    /// count reaches its limit: at or past it, so a count that went past (a limit lowered by a new
    /// build, views from the results screen) still unlocks.
    /// </summary>
    public void buywithAd()
    {
        if (PlayerData is not { } data) return;
        if (PlayerID < 0 || PlayerID >= data.counterforgun.Length) return;
        data.counterforgun[PlayerID]++;
        if (counterText is not null) counterText.Value = Decimal(data.counterforgun[PlayerID]);
        Save();
        if (!Owned(PlayerID) && data.counterforgun[PlayerID] >= AdLimitAt(PlayerID))
        {
            Unlock(data);
            data.selectedCar = PlayerID;
            Save();
        }
    }

    public void openGunUpdatepannel()
    {
        PlayButtonSound();
        GunSelectionPannel?.SetActive(false);
        GunUpgradePannel?.SetActive(true);
    }

    public void backtogunselection()
    {
        GunSelectionPannel?.SetActive(true);
        GunUpgradePannel?.SetActive(false);
    }

    /// <summary>The full-bar value of each stat.</summary>
    public const int DamageScale = 225630, ClipScale = 10, AmmoScale = 600, ZoomScale = 60, StabilityScale = 60, RangeScale = 40, ReloadScale = 20;

    /// <summary>Shows gun <paramref name="index"/>'s stats: each bar fills to value / scale over a second.</summary>
    public void UpdateWeaponSpecs(int index)
    {
        if (index < 0 || index >= weaponSpecs.Length) return;
        var s = weaponSpecs[index];
        var ui = weaponSpecUI;
        ShowStat(ui.damageBar, ui.damageText, s.Damage, DamageScale);
        ShowStat(ui.clipBar, ui.clipText, s.Clipsize, ClipScale);
        ShowStat(ui.AmmoBar, ui.AmmoText, s.Ammo, AmmoScale);
        ShowStat(ui.zoomBar, ui.zoomText, s.Zoom, ZoomScale);
        ShowStat(ui.statbilityBar, ui.stabilityText, s.Stability, StabilityScale);
        ShowStat(ui.rangeBar, ui.rangeText, s.Range, RangeScale);
        ShowStat(ui.ReloadTimeBar, ui.ReloadTimeText, s.ReloadTime, ReloadScale);
        ShowUpgradeLevels(index);
    }

    /// <summary>Gun 0's shown damage follows the Campaign's progress, whose levels set the damage in play.</summary>
    public void weaponSpecsDamage()
    {
        if (PlayerID != 0 || weaponSpecs.Length == 0 || PlayerData is not { } data) return;
        int level = data.levelsUnlocked;
        if (level >= 4 && level <= 6) weaponSpecs[0].Damage = 40;
        else if (level >= 7 && level <= 11) weaponSpecs[0].Damage = 90;
        if (weaponSpecUI.damageText is { } text) text.Value = Decimal(weaponSpecs[0].Damage);
    }

    public void PlayButtonSound()
    {
        if (buttonSound is not null) GetComponent<AudioSource>()?.PlayOneShot(buttonSound, 1f);
    }

    private static void ShowStat(Image? bar, Text? text, int value, int scale)
    {
        if (bar is not null)
        {
            Tweens.Kill(bar);
            Tweens.FillAmount(bar, Math.Clamp((float)value / scale, 0f, 1f), 1f);
        }
        if (text is not null) text.Value = Decimal(value);
    }

    /// <summary>The shown stats start from what the player bought: the authored stats with the stored counts replayed.</summary>
    private void ShowStoredUpgrades(GameData data)
    {
        for (int i = 0; i < weaponSpecs.Length && i < data.carData.Length; i++)
            if (data.carData[i] is { } counts) weaponSpecs[i] = GunUpgrade.Replay(weaponSpecs[i], i, counts);
    }

    private void ShowNameAndPrice()
    {
        if (playernametext is not null) playernametext.Value = NameAt(PlayerID);
        if (price is not null) price.Value = Decimal(PriceAt(PlayerID));
    }

    private void ShowAdCounter()
    {
        if (countLimitText is not null) countLimitText.Value = "/ " + Decimal(AdLimitAt(PlayerID));
        var counters = PlayerData?.counterforgun;
        if (counterText is not null && counters is not null && PlayerID >= 0 && PlayerID < counters.Length)
            counterText.Value = Decimal(counters[PlayerID]);
    }

    /// <summary>An owned gun shows the upgrade button; one not owned its lock, buy and video buttons.</summary>
    private void ShowLockState(bool owned)
    {
        UPgradebutton?.SetActive(owned);
        BuyButton?.SetActive(!owned);
        WatchAd?.SetActive(!owned);
        LockImage?.SetActive(!owned);
    }

    private void Unlock(GameData data)
    {
        data.carData[PlayerID].unlocked = true;
        ShowLockState(true);
    }

    private bool Owned(int gun)
    {
        var cars = PlayerData?.carData;
        return cars is not null && gun >= 0 && gun < cars.Length && cars[gun] is { unlocked: true };
    }

    private GameObject? ModelAt(int gun) => gun >= 0 && gun < Players.Length ? Players[gun] : null;

    private string NameAt(int gun) => gun >= 0 && gun < PlayersName.Length ? PlayersName[gun] : "";

    private int PriceAt(int gun) => gun >= 0 && gun < Prices.Length ? Prices[gun] : int.MaxValue;

    private int AdLimitAt(int gun) => gun >= 0 && gun < watchAdcountsLimit.Length ? watchAdcountsLimit[gun] : int.MaxValue;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
