using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>
/// The player's chosen rifle, turning in 3D on the menu with its name; it follows a new choice made in
/// the weapon store.
/// </summary>
public sealed class GunOnDisplay : Behaviour
{
    public ModelView? view;
    public Text? nameText;

    [NotCopied] private int _shown = -1;

    /// <summary>The gun number shown now, or -1 before the first frame.</summary>
    public int Shown => _shown;

    public override void Start() => Show();

    public override void Update() => Show();

    private void Show()
    {
        int gun = Math.Clamp(SingltonClass.Instance?.data?.selectedCar ?? 0, 0, Rifles.Count - 1);
        if (gun == _shown) return;
        _shown = gun;
        if (nameText is not null) nameText.Value = Rifles.All[gun].Name.ToUpperInvariant();
        if (view?.RectTransform is not { } region) return;
        if (view.Model is { } old) Destroy(old);
        ModelView.Show(region, GunModels.Display(null, gun));
    }
}
