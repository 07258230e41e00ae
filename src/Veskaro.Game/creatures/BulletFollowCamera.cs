using Veskaro.Game.world;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Shooting;

namespace Veskaro.Game.creatures;

/// <summary>
/// The game's slow-motion shot camera: sharks, soldiers and hunted creatures earn it; prisoners only
/// in a level with more than six of them, boatmen only where boats count; it never touches a paused game's time.
/// </summary>
public class BulletFollowCamera : ActionCamera
{
    protected override bool Qualifies(GameObject target) => Qualifying(target.Tag, GamePlay.instance);

    /// <summary>Whether a target with <paramref name="tag"/> earns the slow-motion camera in this game.</summary>
    public static bool Qualifying(string tag, GamePlay? play) => tag switch
    {
        Tags.Enemy or Tags.Hunt => true,
        Tags.Prisoner => play is not null && play.prisonerCount > 6,
        Tags.Boatman => play is not null && play.BoatCount >= 1,
        _ => false,
    };

    protected override bool IsTimeHeld() => GamePlay.instance?.IsPause == true;

    // The rifle's controls this camera put away for a ride, to bring back with the player's view.
    [NotCopied] private GameObject? _hidControls;

    public override void Awake()
    {
        base.Awake();
        Released += GiveControlsBack;
    }

    public override void LateUpdate()
    {
        base.LateUpdate();
        // The ride shows the shot alone. Checked every frame: a ridden bullet gives the interface back when
        // it lands, while this camera still frames the hit.
        if (InAction && GamePlay.instance?.cfPanel is { ActiveSelf: true } controls)
        {
            controls.SetActive(false);
            _hidControls = controls;
        }
    }

    private void GiveControlsBack()
    {
        if (_hidControls is { } controls && IsAlive(controls)) controls.SetActive(true);
        _hidControls = null;
    }
}
