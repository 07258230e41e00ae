using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.creatures;

/// <summary>
/// On a shot camera: while it draws, the rifle's on-screen controls (fire, zoom) stay away, so the shot
/// shows alone; they come back when it stops drawing. Checked every frame: the interface is given back
/// as a ridden bullet lands, while the camera still frames the hit for a moment.
/// </summary>
public sealed class RifleControlsAway : Behaviour
{
    [NotCopied] private Camera? _view;
    [NotCopied] private GameObject? _hid;

    private bool Draws => (_view ??= GetComponent<Camera>()) is { Enabled: true } && GameObject.ActiveInHierarchy;

    public override void LateUpdate()
    {
        if (!Draws)
        {
            GiveBack();
            return;
        }
        if (GamePlay.instance?.cfPanel is { ActiveSelf: true } controls)
        {
            controls.SetActive(false);
            _hid = controls;
        }
    }

    public override void OnDisable() => GiveBack();

    public override void OnDestroy() => GiveBack();

    // Only to a living player (a death while the camera drew has put the controls away for good), and only
    // once no other shot camera draws: the bullet's own camera may still hold on the hit when the other lets go.
    private void GiveBack()
    {
        if (_hid is not { } controls) return;
        _hid = null;
        foreach (var other in FindObjectsOfType<RifleControlsAway>())
            if (!ReferenceEquals(other, this) && other.Draws)
            {
                other._hid ??= controls;
                return;
            }
        if (IsAlive(controls) && GamePlay.instance?.player is { ActiveInHierarchy: true }) controls.SetActive(true);
    }
}
