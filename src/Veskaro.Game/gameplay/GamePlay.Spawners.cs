using Veskaro.Game.creatures;
using Veskaro.Platform.Engine;

namespace Veskaro.Game.gameplay;

// The two modes' shark spawners, reached through the objects the scene gives for them.
public partial class GamePlay
{
    private static SharkSpawner? SpawnerOf(GameObject? holder) => holder?.GetComponent<SharkSpawner>();

    private static void StartSpawner(GameObject? holder) => SpawnerOf(holder)?.StartAutoSpawner();
}
