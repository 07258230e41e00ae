/*
 * Builds the store's three dialogues and its loading screen under one root, and hands each to the
 * VehicleSelection through a field. The buttons call that object's methods directly, so what a
 * purchase or a refusal does is decided there. Each dialogue is stored first, then given its
 * message and its buttons through the same field.
 */
using System.Numerics;
using Veskaro.Game.content;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.menu;

// The store's dialogues, over everything else: buy confirmation, not enough coins, not enough for an
// upgrade, and the loading screen on the way to mode selection.
public static partial class WeaponStorePanel
{
    private static readonly Vector2 DialogueSize = new(640, 330);

    private static void BuildDialogues(Transform root, VehicleSelection shop)
    {
        shop.BuyDialouge = Dialogue.Add(root, "BuyDialogue", "BUY THIS GUN?", DialogueSize);
        Dialogue.Message(shop.BuyDialouge, "It is yours for good, and you can upgrade it.");
        Dialogue.Buttons(shop.BuyDialouge,
            new DialogueButton("Yes", "BUY", shop.BuyPlayer, Theme.Confirm, Icon.Coin),
            new DialogueButton("No", "NOT NOW", shop.BUyButtonNOClick));

        shop.NoCashDialouge = Dialogue.Add(root, "NoCashDialogue", "NOT ENOUGH COINS", DialogueSize, Theme.Coin);
        Dialogue.Message(shop.NoCashDialouge, "Win Campaign levels or watch a video for more coins.");
        Dialogue.Buttons(shop.NoCashDialouge, new DialogueButton("Ok", "OK", shop.NoCashOkButton));

        shop.upgradepanel = Dialogue.Add(root, "UpgradeShortDialogue", "NOT ENOUGH", DialogueSize, Theme.Coin);
        // The prices are put into the text once, when the store is built; a later change of price
        // would not reach it.
        Dialogue.Message(shop.upgradepanel, $"An upgrade costs {GunUpgrades.CoinPrice} coins or {GunUpgrades.DiamondPrice} diamonds.");
        Dialogue.Buttons(shop.upgradepanel, new DialogueButton("Ok", "OK", shop.upgradedOk));

        // Made without the dialogue helper, as it has no buttons: it fills the root, catches
        // clicks, and is switched off before the shop receives it.
        var loading = Panel.Fill(root, "Loading", Theme.Panel, catchClicks: true);
        loading.GameObject.AddComponent<ModalPanel>().Backdrop = Theme.Backdrop;
        Label.Add(loading.Transform, "Text", "LOADING...", Theme.TitleSize, Anchor.Center, Vector2.Zero, new Vector2(600, 80));
        loading.GameObject.SetActive(false);
        shop.Loading = loading.GameObject;
    }
}
