using System.Numerics;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.menu;

/// <summary>
/// The weapon store of the main menu: gun selection and the upgrade panel, one full-screen panel
/// under the menu's canvas. It starts inactive; the menu opens it and <c>back</c> closes it.
/// </summary>
public static class WeaponStorePanel
{
    public const string RootName = "WeaponStore";

    public static GameObject Build(Transform canvas, Action back)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(back);
        var root = UiBuilder.AddStretch(canvas, RootName).GameObject;
        var backdrop = UiBuilder.AddPanel(root.Transform, "Backdrop", Anchor.Center, Vector2.Zero, new Vector2(1200, 660));
        root.AddComponent<ModalPanel>();
        UiBuilder.AddText(backdrop.Transform, "Title", "WEAPON STORE", UiTheme.TitleSize, Anchor.Top, new Vector2(0, -24), new Vector2(800, 64));
        UiBuilder.AddIconButton(backdrop.Transform, "Back", Icon.Back, Anchor.TopLeft, new Vector2(24, -24), 64, onClick: back);
        root.SetActive(false);
        return root;
    }
}
