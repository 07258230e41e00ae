using System.Numerics;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.menu;

// The gun selection: the arrows beside the display and the gun's name under it, and along the bottom
// the upgrade button (an owned gun), the price and the video counter (a gun not owned) and the choose button.
public static partial class WeaponStorePanel
{
    private const float RowY = 44f;

    private static GameObject BuildSelection(Transform store, VehicleSelection shop)
    {
        var panel = UiBuilder.AddStretch(store, "GunSelection").GameObject;
        shop.playernametext = Label.Add(panel.Transform, "GunName", "", Theme.HeadingSize, Anchor.Center, DisplayAt + new Vector2(0, -DisplaySize.Y / 2 - 34),
            new Vector2(DisplaySize.X, 50));
        // Browsing belongs to the selection: the upgrade panel keeps to the gun it opened on.
        IconButton.Add(panel.Transform, "Prev", ui.pictures.ArrowPicture.Left, Anchor.Center, DisplayAt + new Vector2(-DisplaySize.X / 2 + 40, 0), 60, shop.PrevsPlayer, round: true);
        IconButton.Add(panel.Transform, "Next", ui.pictures.ArrowPicture.Right, Anchor.Center, DisplayAt + new Vector2(DisplaySize.X / 2 - 40, 0), 60, shop.NextPlayer, round: true);

        var row = new Vector2(0, RowY);
        shop.UPgradebutton = TextButton.Add(panel.Transform, "Upgrade", "UPGRADE", Anchor.Bottom, row + new Vector2(-420, 0), Theme.WideButton,
            shop.openGunUpdatepannel, Theme.Control, Icon.Star).GameObject;

        var buy = PriceButton.Add(panel.Transform, "Buy", 0, Icon.Coin, Anchor.Bottom, row + new Vector2(-420, 0), Theme.WideButton,
            shop.BUyButtonClick, "BUY");
        shop.BuyButton = buy.GameObject;
        shop.price = buy.amount;

        var video = TextButton.Add(panel.Transform, "WatchAd", "", Anchor.Bottom, row + new Vector2(-80, 0), new Vector2(340, 64), shop.WatchAdpress, Theme.Control, Icon.Play);
        Label.Add(video.Transform, "Caption", "VIDEOS", Theme.ButtonTextSize, Anchor.Left, new Vector2(64, 0), new Vector2(130, 64), TextAlign.MiddleLeft);
        shop.counterText = Label.Add(video.Transform, "Count", "0", Theme.ButtonTextSize, Anchor.Right, new Vector2(-80, 0), new Vector2(60, 64), TextAlign.MiddleRight, Theme.Coin);
        shop.countLimitText = Label.Add(video.Transform, "Limit", "/ 0", Theme.ButtonTextSize, Anchor.Right, new Vector2(-12, 0), new Vector2(62, 64), TextAlign.MiddleLeft);
        shop.WatchAd = video.GameObject;

        TextButton.Add(panel.Transform, "Select", "PLAY WITH IT", Anchor.Bottom, row + new Vector2(330, 0), new Vector2(420, 64), shop.SelectPlayer, Theme.Confirm);
        return panel;
    }
}
