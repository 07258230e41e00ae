using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>One Campaign level as the gameplay scene authors it. Nothing in the game writes these values.</summary>
public sealed class Levels
{
    /// <summary>The level's set (targets, civilians, props); inactive until its level is played.</summary>
    public GameObject? LevelsObject;

    /// <summary>Where the player stands and which way it faces.</summary>
    public Transform? Playerpos;

    /// <summary>Kills needed to complete the level.</summary>
    public int TotalEnemyForKilled;

    /// <summary>Hit points every damage receiver of the level starts with.</summary>
    public int hp;

    /// <summary>Damage of the player's bullet in this level.</summary>
    public int damage;
}
