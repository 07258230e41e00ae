using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>A marker that scenes may carry on a leaping shark; it does nothing of its own.</summary>
public sealed class SharkJumpAttack : Behaviour
{
}
