using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes.content;
using Veskaro.Game.scenes.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Rendering;

namespace Veskaro.Game.scenes;

/// <summary>
/// The gameplay scene "GameplayScene": the player's post above the sea, the twenty Campaign level
/// sets, the Survival and Hunter stands with their spawners, the play interface and its panels, and
/// the controller that runs one game.
/// </summary>
public static partial class GameplayScene
{
    public const string Name = "GameplayScene";

    public static void Build()
    {
        BuildSky();
        BuildSea();
        BuildPost();

        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("ScoreManager").AddComponent<ScoreManager>();

        var player = BuildPlayer(out var fpsCamera);
        var stand = Point("Player Stand", SeaLayout.PlayerPosition);

        var controllerObject = new GameObject("GamePlay");
        var game = controllerObject.AddComponent<GamePlay>();
        game.player = player;
        game.fpsCamera = fpsCamera;
        game.level = BuildLevelSets(stand);
        game.testing = DevelopmentStart.Active;
        game.debuglevel = DevelopmentStart.Level;
        game.parent = fpsCamera;

        game.survivalMode = new SurvivalMode
        {
            playerPosition = Point("Survival Stand", SeaLayout.PlayerPosition),
            spawner = BuildSpawner("SurvivalSpawner", SeaLayout.Survival),
            cutsceneManager = Inactive(new GameObject("SurvivalCutsceneManager")),
        };
        game.hunterMode = new HunterMode
        {
            playerPosition = Point("Hunter Stand", SeaLayout.PlayerPosition),
            spawner = BuildSpawner("HunterSpawner", SeaLayout.Hunter),
            cutsceneManager = Inactive(new GameObject("HunterCutsceneManager")),
        };
        game.underwater = BuildUnderwater(player.Transform);

        BuildInterface(game);
    }

    /// <summary>The player standing on the deck, eyes at a standing height, looking out to sea.</summary>
    private static GameObject BuildPlayer(out GameObject fpsCamera)
    {
        var player = new GameObject("Player") { Tag = "Player" };
        player.Transform.Position = SeaLayout.PlayerPosition;
        fpsCamera = new GameObject("FPSCamera", player.Transform) { Tag = Camera.MainCameraTag };
        fpsCamera.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var camera = fpsCamera.AddComponent<Camera>();
        camera.FarClipPlane = 1500f;
        return player;
    }

    private static GameObject BuildSpawner(string name, SpawnBearing[] points)
    {
        var holder = new GameObject(name);
        var spawner = holder.AddComponent<SharkSpawner>();
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"Spawn {i + 1}", holder.Transform);
            point.Transform.Position = points[i].Position;
            spawner.enemyPositions.Add(point.Transform);
        }
        holder.SetActive(false);
        return holder;
    }

    private static GameObject Inactive(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
