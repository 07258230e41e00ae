using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>
/// The kill events of one gameplay scene. The lists belong to the scene object, so each load of the
/// scene starts without listeners left over from an earlier controller.
/// </summary>
public sealed class EventManager : Behaviour
{
    public static EventManager? instance;

    [ResetsPerRun]
    private static void ResetStatics() => instance = null;

    /// <summary>A Campaign kill has just been counted.</summary>
    [NotCopied] public EngineEvent EnemyKilled = new();

    /// <summary>A civilian has just died.</summary>
    [NotCopied] public EngineEvent CivilianKilled = new();

    /// <summary>Declared for prisoners; nothing raises it yet.</summary>
    [NotCopied] public EngineEvent PrisonerKilled = new();

    /// <summary>Declared for boatmen; nothing raises it yet.</summary>
    [NotCopied] public EngineEvent BoatmanKilled = new();

    public override void Awake() => instance = this;
}
