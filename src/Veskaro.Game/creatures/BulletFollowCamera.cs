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
}
