using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

/// <summary>
/// How many Hunter creatures may be in the sea at once: one during the first round of kills, so a
/// newcomer deals with one threat at a time and always has a free moment to look around, then one
/// more each round up to <see cref="MostAlive"/>.
/// </summary>
public sealed class HunterPace : Behaviour
{
    public const int MostAlive = 3;

    public SharkSpawner? spawner;

    /// <summary>The cap for a number of kills so far: one more creature for each finished round.</summary>
    public static int AliveFor(int kills) => Math.Min(MostAlive, 1 + kills / GamePlay.KillsPerRound);

    public override void Update()
    {
        if (spawner is not null) spawner.maxAlive = AliveFor(GamePlay.instance?.EnemyCount ?? 0);
    }
}
