/*
 * Builds the upgrade panel as one tab and one hidden buy group per row of StatTabs, and hands the
 * pieces to the shop component, which handles the presses. The row index ties everything together:
 * groups, tabs, level labels and press handlers are all matched by position. A tab press passes
 * its group to EnableMenu and then runs that stat's own handler, while a buy button sends its
 * row's string to UpdateButton.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.menu;

// The upgrade panel: a tab per stat over the display, and for the chosen stat its coin and diamond
// buy buttons with the upgrades already bought.
public static partial class WeaponStorePanel
{
    /// <summary>The tabs in stat order, each with the buy arguments of its two buttons.</summary>
    private static readonly (string Tab, string Caption, string Group, string Coins, string Diamonds)[] StatTabs =
    {
        ("DamageButton", "DAMAGE", "DamageBuyButtons", "damagewithprice", "damagewithDiamond"),
        ("ClipButton", "CLIP", "ClipBuyButtons", "clipwithprice", "clipwithDiamond"),
        ("AmmoButton", "AMMO", "AmmoBuyButtons", "ammowithprice", "ammowithDiamond"),
        ("ZoomButton", "ZOOM", "ZoomBuyButtons", "zoomwithprice", "zoomwithDiamond"),
        ("StabilityButton", "STABILITY", "StabilityBuyButtons", "stabilitywithprice", "stabilitywithDiamond"),
        ("RangeButton", "RANGE", "RangeBuyButtons", "Rangewithprice", "RangewithDiamond"),
        ("ReloadtimeButton", "RELOAD", "ReloadtimeBuyButtons", "Reloadwithprice", "ReloadwithDiamond"),
    };

    /// <summary>A tab's caption stays dark: the chosen tab's face is white, the others grey.</summary>
    private static readonly Color TabCaption = Color.FromBytes(0x0f, 0x1b, 0x31);

    private static GameObject BuildUpgrades(Transform store, VehicleSelection shop)
    {
        var panel = UiBuilder.AddStretch(store, "GunUpgrade").GameObject;
        const float tabWidth = 150f, tabGap = 8f;
        // Seven tabs of 150 with six gaps of 8 make 1098, so the centres below run from -474 to
        // 474 in steps of 158 and the row stays centred if a tab is added.
        float rowWidth = StatTabs.Length * tabWidth + (StatTabs.Length - 1) * tabGap;
        var groups = new GameObject[StatTabs.Length];
        var tabs = new Button[StatTabs.Length];
        shop.upgradeLevels = new Text?[StatTabs.Length];
        for (int i = 0; i < StatTabs.Length; i++)
        {
            var t = StatTabs[i];
            // The out argument writes the level label straight into the shop's array, so that
            // array must be allocated before this loop.
            groups[i] = BuyGroup(panel.Transform, shop, t.Group, t.Coins, t.Diamonds, out shop.upgradeLevels[i]);
            float x = -rowWidth / 2 + tabWidth / 2 + i * (tabWidth + tabGap);
            tabs[i] = TextButton.Add(panel.Transform, t.Tab, t.Caption, Anchor.Bottom, new Vector2(x, RowY + 80), new Vector2(tabWidth, 50), face: Color.Gray);
            if (TextButton.Caption(tabs[i]) is { } caption)
            {
                caption.Color = TabCaption;
                caption.ShadowColor = Color.Clear;
                caption.FontSize = Theme.BodySize;
            }
        }
        // These fixed indices repeat the order of StatTabs, as do the tab tuple and the presses
        // array below. Reordering the table without them would wire a stat to another stat's
        // buttons.
        shop.DamageBuyButtons = groups[0];
        shop.ClipBuyButtons = groups[1];
        shop.AmmoBuyButtons = groups[2];
        shop.ZoomBuyButtons = groups[3];
        shop.StabilityBuyButtons = groups[4];
        shop.RangeBuyButtons = groups[5];
        shop.ReloadtimeBuyButtons = groups[6];
        (shop.DamageButton, shop.ClipButton, shop.AmmoButton, shop.ZoomButton, shop.StabilityButton, shop.RangeButton, shop.ReloadtimeButton) =
            (tabs[0], tabs[1], tabs[2], tabs[3], tabs[4], tabs[5], tabs[6]);
        Action[] presses =
        {
            shop.damageButtonPress, shop.clipButtonPress, shop.AmmoButtonPress, shop.ZoomButtonPress,
            shop.StabilityButtonPress, shop.RangeButtonPress, shop.ReloadtimeButtonPress,
        };
        for (int i = 0; i < tabs.Length; i++)
        {
            // Locals declared inside the loop give each listener its own group; capturing i
            // instead would leave it at 7, past the end of the array, by the time of a click.
            var group = groups[i];
            var press = presses[i];
            tabs[i].OnClick.AddListener(() => shop.EnableMenu(group));
            tabs[i].OnClick.AddListener(press);
        }
        // The panel opens on damage.
        shop.EnableMenu(groups[0]);
        // No press handler runs during the build, so the first tab, made grey like the others, is
        // whitened by hand.
        tabs[0].GetComponent<Image>()!.Color = Color.White;

        TextButton.Add(panel.Transform, "BackToGuns", "GUNS", Anchor.Bottom, new Vector2(-440, RowY), new Vector2(220, 64), shop.backtogunselection, Theme.Control,
            Icon.Back);
        return panel;
    }

    /// <summary>One stat's buy buttons: 200 coins or 10 diamonds, and how many of its upgrades are bought.</summary>
    private static GameObject BuyGroup(Transform panel, VehicleSelection shop, string name, string coins, string diamonds, out Text? level)
    {
        // Every group takes this same place, spanning -270 to 490, clear of the GUNS button that
        // ends at -330. Inside, the parts fill 0 to 280, 300 to 540 and 560 to 760.
        var group = UiBuilder.AddRect(panel, name, Anchor.Bottom, new Vector2(110, RowY), new Vector2(760, 64)).GameObject;
        PriceButton.Add(group.Transform, "Coins", GunUpgrades.CoinPrice, Icon.Coin, Anchor.Left, new Vector2(0, 0), new Vector2(280, 64),
            () => shop.UpdateButton(coins), "BUY");
        PriceButton.Add(group.Transform, "Diamonds", GunUpgrades.DiamondPrice, Icon.Diamond, Anchor.Left, new Vector2(300, 0), new Vector2(240, 64),
            () => shop.UpdateButton(diamonds), "BUY");
        level = Label.Add(group.Transform, "Level", "", Theme.BodySize + 1, Anchor.Left, new Vector2(560, 0), new Vector2(200, 64), TextAlign.MiddleLeft, Theme.TextMuted);
        // Groups overlap, so each starts hidden until EnableMenu is given it.
        group.SetActive(false);
        return group;
    }
}
