using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;
using Veskaro.Game.world.sounds;

namespace Veskaro.Game.scenes.menu;

/// <summary>
/// The weapon store of the main menu: the turning gun on display with its stats, the gun selection
/// (browse, buy, unlock with videos, choose) and the upgrade panel, with their dialogues. One panel
/// under the menu's canvas, built inactive; the menu opens it and <c>back</c> closes it.
/// </summary>
public static partial class WeaponStorePanel
{
    public const string RootName = "WeaponStore";

    /// <summary>The store's panel: below the coin and diamond counters along the top of the screen.</summary>
    private static readonly Vector2 StoreSize = new(1216, 600);
    private static readonly Vector2 StoreAt = new(0, -28);

    /// <summary>Where the gun turns: the left of the store, above the buttons.</summary>
    private static readonly Vector2 DisplayAt = new(-260, 50);
    private static readonly Vector2 DisplaySize = new(600, 310);

    public static GameObject Build(Transform canvas, Action back)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(back);
        var root = UiBuilder.AddStretch(canvas, RootName).GameObject;
        var shop = root.AddComponent<VehicleSelection>();
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        shop.buttonSound = SoundLibrary.UiClick;
        Author(shop);

        // The close button leaves the store from either panel.
        var store = TitledPanel.Add(root.Transform, "Store", "WEAPON STORE", Anchor.Center, StoreAt, StoreSize, back);

        // The display and the stats stay while the panels in front of them change.
        BuildStats(store.Transform, shop);
        BuildDisplay(store.Transform, shop);
        shop.GunSelectionPannel = BuildSelection(store.Transform, shop);
        shop.GunUpgradePannel = BuildUpgrades(store.Transform, shop);
        shop.GunUpgradePannel.SetActive(false);

        BuildDialogues(root.Transform, shop);
        root.SetActive(false);
        return root;
    }

    /// <summary>The roster's authored values, one entry per gun.</summary>
    private static void Author(VehicleSelection shop)
    {
        int n = Rifles.Count;
        shop.PlayersName = new string[n];
        shop.Prices = new int[n];
        shop.watchAdcountsLimit = new int[n];
        shop.weaponSpecs = new WeaponSpecs[n];
        for (int i = 0; i < n; i++)
        {
            var gun = Rifles.All[i];
            shop.PlayersName[i] = gun.Name;
            shop.Prices[i] = gun.Price;
            shop.watchAdcountsLimit[i] = gun.AdLimit;
            shop.weaponSpecs[i] = gun.Stats;
        }
        shop.data1 = test.Asset;
    }

    /// <summary>
    /// The five guns, each turning in its own view over the same stage, so each is framed whole; the
    /// shop shows one view at a time. The lock sits on the stage's corner.
    /// </summary>
    private static void BuildDisplay(Transform store, VehicleSelection shop)
    {
        var stage = UiBuilder.AddImage(store, "Display", Anchor.Center, DisplayAt, DisplaySize, Theme.HudPanel, Theme.PanelRadius);
        stage.RaycastTarget = false;
        shop.Players = new GameObject?[Rifles.Count];
        for (int i = 0; i < Rifles.Count; i++)
        {
            var view = UiBuilder.AddRect(stage.Transform, $"Gun {i}", Anchor.Center, Vector2.Zero, DisplaySize - new Vector2(24, 24));
            ModelView.Show(view, GunModels.Display(null, i)).Fill = 0.8f;
            view.GameObject.SetActive(false);
            shop.Players[i] = view.GameObject;
        }
        shop.LockImage = LockBadge.Add(stage.Transform, "Lock", Anchor.TopRight, new Vector2(-18, -18), 72).GameObject;
    }

    /// <summary>The seven stat bars on the right, shown behind both panels.</summary>
    private static void BuildStats(Transform store, VehicleSelection shop)
    {
        var panel = UiBuilder.AddImage(store, "Stats", Anchor.Center, new Vector2(318, 50), new Vector2(520, 310), Theme.HudPanel, Theme.PanelRadius);
        panel.RaycastTarget = false;
        StatBar Row(string name, string caption, int i) =>
            StatBar.Add(panel.Transform, name, caption, 0f, "", Anchor.Top, new Vector2(0, -22 - i * 40), 460, StatColour(i));
        var damage = Row("Damage", "Damage", 0);
        var clip = Row("Clip", "Clip size", 1);
        var ammo = Row("Ammo", "Ammo pack", 2);
        var zoom = Row("Zoom", "Zoom", 3);
        var stability = Row("Stability", "Stability", 4);
        var range = Row("Range", "Range", 5);
        var reload = Row("Reload", "Reload time", 6);
        shop.weaponSpecUI = new WeaponSpecUI
        {
            damageBar = damage.fill, damageText = damage.value,
            clipBar = clip.fill, clipText = clip.value,
            AmmoBar = ammo.fill, AmmoText = ammo.value,
            zoomBar = zoom.fill, zoomText = zoom.value,
            statbilityBar = stability.fill, stabilityText = stability.value,
            rangeBar = range.fill, rangeText = range.value,
            ReloadTimeBar = reload.fill, ReloadTimeText = reload.value,
        };
    }

    /// <summary>Damage in the danger red, reload in gold, the rest in the accent blue.</summary>
    private static Veskaro.Platform.Rendering.Color StatColour(int row) => row switch
    {
        0 => Theme.Danger,
        6 => Theme.Coin,
        _ => Theme.Accent,
    };
}
