using Veskaro.Game.content;
using Veskaro.Game.creatures;
using Veskaro.Game.progress;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.frontend;

/// <summary>
/// The player's chosen rifle, shown in 3D on the menu with its name; it follows a new choice made in
/// the weapon store.
/// </summary>
public sealed class GunOnDisplay : Behaviour
{
    public MeshRenderer? model;
    public Text? nameText;

    private static readonly Color DisplayGlow = Color.FromBytes(0x1c, 0x16, 0x12);

    [NotCopied] private int _shown = -1;

    public override void Start() => Show();

    public override void Update() => Show();

    private void Show()
    {
        int gun = Math.Clamp(SingltonClass.Instance?.data?.selectedCar ?? 0, 0, Rifles.All.Length - 1);
        if (gun == _shown) return;
        _shown = gun;
        if (nameText is not null) nameText.Value = Rifles.All[gun].Name.ToUpperInvariant();
        if (model is null) return;
        var look = RifleTemplates.Guns[gun].Transform.Find("Model")?.GetComponent<MeshRenderer>();
        if (look is null) return;
        model.Mesh = look.Mesh;
        // Seen against the sunset the rifle's near side is in shade; a faint warm glow keeps its shape readable.
        model.Material = new Material(look.Material?.Name + " on display") { Shininess = 0.6f, Emissive = DisplayGlow };
    }
}
