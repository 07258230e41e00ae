namespace Veskaro.Game.creatures;

/// <summary>Where a patrol walker is in its round: walking to a point, or waiting at one.</summary>
public enum PatrolBehaviorState { MovingToNextPatrolPoint = 0, WaitingForNextMove = 1 }
