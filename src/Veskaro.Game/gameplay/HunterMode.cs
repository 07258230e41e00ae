using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>What the gameplay scene holds for Hunter: the player's stand, the spawner and the opening cutscene.</summary>
public sealed class HunterMode
{
    public Transform? playerPosition;
    /// <summary>The object carrying the Hunter spawner; inactive until the game starts.</summary>
    public GameObject? spawner;
    /// <summary>The object carrying the Hunter cutscene.</summary>
    public GameObject? cutsceneManager;
}
