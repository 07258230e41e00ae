using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>Marks a character's attack; it does nothing at its start or in any frame.</summary>
public class EnemyAttack : Behaviour
{
}
