using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>What the gameplay scene holds for Survival: the player's stand, the spawner and the opening cutscene.</summary>
public sealed class SurvivalMode
{
    public Transform? playerPosition;
    /// <summary>The object carrying the Survival shark spawner; inactive until the game starts.</summary>
    public GameObject? spawner;
    /// <summary>The object carrying the Survival cutscene.</summary>
    public GameObject? cutsceneManager;
}
