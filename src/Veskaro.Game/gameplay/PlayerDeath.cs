using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>On the dead-player copy that replaces the player: the game ends three seconds after the death.</summary>
public sealed class PlayerDeath : Behaviour
{
    public override void Start() => Invoke(nameof(GameOver), 3f);

    public void GameOver() => GamePlay.instance?.ModeGameOver();
}
