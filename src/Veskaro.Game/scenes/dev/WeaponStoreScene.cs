using System.Numerics;
using Veskaro.Game.scenes.menu;
using Veskaro.Game.ui;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// A development stage for the weapon store on its own, as the main menu opens it: the store open
/// over a plain sky, a button to open it again after its close button, and the ad manager for videos.
/// </summary>
public static class WeaponStoreScene
{
    public const string Name = "WeaponStoreDev";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        RenderSettings.SkyTopColor = Color.FromBytes(0x2a, 0x4a, 0x7a);
        RenderSettings.SkyHorizonColor = Color.FromBytes(0xc9, 0xb2, 0x86);

        // As in the main menu, the coin and diamond counters stand over the store.
        CoinsandDiamondsDisplay.Place();
        var canvas = UiBuilder.CreateCanvas();
        GameObject? store = null;
        TextButton.Add(canvas.Transform, "OpenStore", "WEAPON STORE", Anchor.BottomLeft, new Vector2(Theme.EdgeMargin, Theme.EdgeMargin), Theme.WideButton, () => store!.SetActive(true));
        store = WeaponStorePanel.Build(canvas.Transform, () => store!.SetActive(false));
        store.SetActive(true);
        ads.AdObjects.CreateManager();
    }
}
