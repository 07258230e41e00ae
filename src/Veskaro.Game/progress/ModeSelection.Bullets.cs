using System.Globalization;
using Veskaro.Game.ads;
using Veskaro.Game.platform;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.progress;

// The bullet panel: the free allowance of the chosen mode and the bigger packs bought with coins.
public partial class ModeSelection
{
    public GameObject? BulletPanel;

    /// <summary>One entry per pack 0-5; children by position: 0 and 1 the offer, 2 the buy button, 3 the owned mark.</summary>
    public GameObject?[] BulletPackes = new GameObject?[6];

    public int[] BulletPackesCoinsvalue = new int[6];

    /// <summary>The highest pack owned, found when the panel opens; only grows.</summary>
    public int unlockedbullet;

    /// <summary>Shows the size of pack 0.</summary>
    public Text? ammo;

    public void BulletPanelOpen()
    {
        int free = SetFreePackSize();
        ammo?.Value = free.ToString(CultureInfo.InvariantCulture);
        BulletPanel?.SetActive(true);

        var packs = PlayerData?.bulletData ?? Array.Empty<BulletData>();
        for (int i = 0; i < packs.Length; i++)
            if (packs[i] is { unlocked: true }) unlockedbullet = i;
        if (unlockedbullet == 0) return;

        for (int i = 0; i < unlockedbullet && i < BulletPackes.Length; i++) BulletPackes[i]?.SetActive(false);
        if (unlockedbullet < BulletPackes.Length && BulletPackes[unlockedbullet] is { } best)
        {
            Child(best, 0)?.SetActive(false);
            Child(best, 1)?.SetActive(false);
            if (Child(best, 2)?.GetComponent<Button>() is { } buy) buy.Interactable = true;
            Child(best, 3)?.SetActive(true);
        }
    }

    /// <summary>Buys a pack with coins; not enough coins, or a pack already owned, buys nothing.</summary>
    public void BuyBulletwithcoins(int bulletno)
    {
        if (PlayerData is not { } data || bulletno < 0 || bulletno >= data.bulletData.Length || bulletno >= BulletPackesCoinsvalue.Length) return;
        if (data.bulletData[bulletno].unlocked) return;
        int price = BulletPackesCoinsvalue[bulletno];
        if (data.balance < price) return;
        data.balance -= price;
        data.bulletData[bulletno].unlocked = true;
        SaveLoadManager.TrySaveData(data);
        RefreshCurrencyDisplay();
        BulletPanelOpen();
    }

    public void BulletPanelBack() => BulletPanel?.SetActive(false);

    /// <summary>Writes pack 0's size for the chosen mode into the record and saves it.</summary>
    private static int SetFreePackSize()
    {
        int size = FreePackSize(modeType);
        if (PlayerData is { } data && data.bulletspacke.Length > 0)
        {
            data.bulletspacke[0] = size;
            SaveLoadManager.TrySaveData(data);
        }
        return size;
    }

    private static GameObject? Child(GameObject entry, int index) =>
        index < entry.Transform.ChildCount ? entry.Transform.GetChild(index).GameObject : null;

    private static GameData? PlayerData => SingltonClass.Instance?.data;

    private static void AdSteps(Action<Ads1> steps) => Guarded.Run(() => steps(Ads1.Live));

    private static void ShowCurrencyDisplay() => CoinsandDiamonds.instance?.ShowCounters(true);

    private static void RefreshCurrencyDisplay() => CoinsandDiamonds.instance?.UpdataCoinsAndDiamonds();
}
