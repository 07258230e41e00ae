using Veskaro.Game.ui;
using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.content;
using Veskaro.Game.world;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.Shooting;
using Veskaro.Game.world.sounds;
using Veskaro.Game.scenes.cutscenes;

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
        SeaWorld.Build();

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
        game.gunlist.AddRange(RifleTemplates.Guns);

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
        SurvivalCutsceneSet.Build(game.survivalMode.cutsceneManager);
        HunterCutsceneSet.Build(game.hunterMode.cutsceneManager, GameObject.Find("Sun")?.GetComponent<Light>());
        SpawnerStock.Survival(game.survivalMode.spawner);
        SpawnerStock.Hunter(game.hunterMode.spawner);
        game.underwater = BuildUnderwater(player.Transform);

        var rifle = BuildInterface(game);
        ConnectRifle(player, rifle, rifle.PainOverlay!);
        PlayerRig.ShotCamera();
    }

    /// <summary>
    /// The player standing on the deck, eyes at a standing height, looking out to sea: the kit's look,
    /// motor, rifle handling and scope, the game's input controller and the player's damage receiver.
    /// </summary>
    private static GameObject BuildPlayer(out GameObject fpsCamera)
    {
        var player = new GameObject("Player") { Tag = Tags.Player };
        player.Transform.Position = SeaLayout.PlayerPosition;
        fpsCamera = new GameObject("FPSCamera", player.Transform) { Tag = Camera.MainCameraTag };
        fpsCamera.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var camera = fpsCamera.AddComponent<Camera>();
        camera.FarClipPlane = 1500f;
        var ambience = fpsCamera.AddComponent<AudioSource>();
        ambience.Clip = SoundLibrary.WaveAmbience;
        ambience.Loop = true;
        ambience.Volume = AmbienceVolume;

        var body = player.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.4f; // below the eyes, so the aim ray from the camera starts outside it
        body.Center = new Vector3(0, 0.7f, 0);

        PlayerRig.Equip(player, fpsCamera, zoomSlider: null, ammoText: null, pitchMin: -50f, pitchMax: 35f);

        var damage = player.AddComponent<DamageManager>();
        damage.IsPlayer = true;
        damage.hp = damage.maxHp = PlayerHitPoints;
        damage.deadbody.Add(PlayerTemplates.DeadPlayer);
        return player;
    }

    /// <summary>The sea's loudness on most Campaign levels; play turns it down to 0.3 in the other modes and the deep levels.</summary>
    public const float AmbienceVolume = 0.6f;

    /// <summary>The player's hit points in Survival and Hunter; a Campaign level gives its own.</summary>
    public const int PlayerHitPoints = 100;

    /// <summary>Hands the HUD's rifle controls to the player's input controller.</summary>
    private static void ConnectRifle(GameObject player, RifleControls controls, GameObject painOverlay)
    {
        var input = player.GetComponent<FPSInputController>()!;
        input.ammoText = controls.Ammo;
        input.reloadFill = controls.Reload;
        input.slid = controls.ZoomSlider;
        input.painImage = painOverlay;
        input.offlineNotice = controls.OfflineNotice;
        controls.ZoomSlider.OnValueChanged.AddListener(input.valuchna);
        controls.ZoomButton.OnClick.AddListener(input.ToggleZoomBtn);
        controls.FireButton.GameObject.AddComponent<HoldButton>().button = "Fire1";
        var health = player.GetComponent<DamageManager>()!;
        health.healthBar = controls.Health.GameObject;
        health.healthBarFiller = controls.Health.GameObject;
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
