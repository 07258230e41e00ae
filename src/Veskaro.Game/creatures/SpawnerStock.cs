using Veskaro.Game.creatures;
using Veskaro.Game.content;
using Veskaro.Game.gameplay;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.creatures;

/// <summary>What each mode's spawner copies and how: the creatures of the mode, attacking the player, level in the water.</summary>
public static class SpawnerStock
{
    /// <summary>Survival starts slow (a newcomer's first wave: one shark at a time, mostly); each wave shortens the interval down to 4 s.</summary>
    public const float SurvivalInterval = 9f;

    /// <summary>Hunter's pace is set by how many creatures may be about at once: after a kill the next one shows within seconds.</summary>
    public const float HunterInterval = 3f;

    /// <summary>The difficulty of Survival's second wave (the first wave's start raises 1 to 2): makos leap from then on.</summary>
    public const int SurvivalLeapsFromDifficulty = 3;

    public static SharkSpawner Survival(GameObject holder)
    {
        var spawner = Stock(holder, SeaCreatures.Survival, SurvivalInterval);
        spawner.leapsFromDifficulty = SurvivalLeapsFromDifficulty;
        return spawner;
    }

    /// <summary>Hunter brings its creatures at the pace <see cref="HunterPace"/> sets (one at a time at first), each where the player is looking.</summary>
    public static SharkSpawner Hunter(GameObject holder)
    {
        var spawner = Stock(holder, SeaCreatures.Hunter, HunterInterval);
        var pace = holder.GetComponent<HunterPace>() ?? holder.AddComponent<HunterPace>();
        pace.spawner = spawner;
        spawner.maxAlive = HunterPace.AliveFor(0);
        spawner.spawnInView = true;
        return spawner;
    }

    private static SharkSpawner Stock(GameObject holder, SeaCreatureKind[] kinds, float interval)
    {
        var spawner = holder.GetComponent<SharkSpawner>() ?? holder.AddComponent<SharkSpawner>();
        spawner.enemyPrefabs.Clear();
        spawner.enemyPrefabs.AddRange(SharkTemplates.For(kinds));
        spawner.AttackMode = true;
        spawner.followPlayer = true;
        // Swimmers stay at their depth and chase along the surface instead of climbing toward the deck.
        spawner.ignoreYMovement = true;
        spawner.frequency = interval;
        return spawner;
    }
}
