using System.Numerics;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.progress;
using Veskaro.Game.ui;
using Veskaro.Game.world;
using Veskaro.Game.world.sounds;
using Veskaro.Platform.Audio;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;
using Veskaro.Platform.Rendering;
using Veskaro.Platform.UI;

namespace Veskaro.Game.scenes.dev;

/// <summary>
/// Every Campaign figure in one set around the player's post, to watch and to shoot: a harbour quay
/// ahead with soldiers on patrol, civilians, prisoners by the warehouses and their escape gate; a beach
/// to the left with swimmers off it; a boat lane far out; a mine field with a frogman swimming into it;
/// dolphins and fish. The set plays as a Campaign level (kills count, a civilian's death fails it),
/// without the briefing. "--mode soldiers|civilians|prisoners|boats|mines|beach" aims the scope at one group.
/// </summary>
public static partial class CampaignSetScene
{
    public const string Name = "CampaignSet";
    public const int BuildIndex = 10;

    /// <summary>The group the scope is aimed at on start, from the start's "mode" argument (none: the player aims).</summary>
    public static string Demo { get; private set; } = "";

    [ResetsPerRun]
    internal static void Reset() => Demo = "";

    public static void Configure(HostOptions options) =>
        Demo = string.Equals(options.StartScene, Name, StringComparison.Ordinal) && options.GameArguments.TryGetValue("mode", out var m)
            ? m.Trim().ToLowerInvariant() : "";

    /// <summary>The scripted look that fires a first shot and watches the soldiers come.</summary>
    public const string Fight = "fight";

    /// <summary>Kills the set asks for before it counts as complete.</summary>
    public const int KillsToComplete = 8;

    public static void Build()
    {
        SeaWorld.Build();
        ModeSelection.modeType = ModeSelection.ModeType.Campaign;
        new GameObject("EventManager").AddComponent<EventManager>();
        new GameObject("ScoreManager").AddComponent<ScoreManager>();
        new GameObject("Navigation").AddComponent<NavigationMap>();

        var player = BuildPlayer(out var view);
        var set = new GameObject("Campaign set");
        var groups = BuildSet(set.Transform);

        var game = new GameObject("GamePlay").AddComponent<GamePlay>();
        game.player = player;
        game.fpsCamera = view;
        game.parent = view;
        game.testing = true;
        game.debuglevel = 1;
        game.gunlist.AddRange(RifleTemplates.Guns);
        var stand = new GameObject("Player Stand");
        stand.Transform.Position = SeaLayout.PlayerPosition;
        game.level.Add(new Levels { LevelsObject = set, Playerpos = stand.Transform, TotalEnemyForKilled = KillsToComplete, hp = 100, damage = 60 });
        game.BoatCount = 1;

        var hud = BuildHud(player);
        PlayerRig.ShotCamera();

        var start = new GameObject("CampaignSetStart").AddComponent<CampaignSetStart>();
        start.input = player.GetComponent<FPSInputController>();
        start.look = player.GetComponent<Veskaro.Platform.Shooting.FPSController>();
        start.zoom = hud;
        start.demo = Demo;
        start.groups = groups;
    }

    private static GameObject BuildPlayer(out GameObject view)
    {
        var player = new GameObject("Player") { Tag = Tags.Player };
        player.Transform.Position = SeaLayout.PlayerPosition;
        view = new GameObject("FPSCamera", player.Transform) { Tag = Camera.MainCameraTag };
        view.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        view.AddComponent<Camera>().FarClipPlane = 1500f;
        var ambience = view.AddComponent<AudioSource>();
        ambience.Clip = SoundLibrary.WaveAmbience;
        ambience.Loop = true;
        ambience.Volume = 0.5f;
        var body = player.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.4f;
        body.Center = new Vector3(0, 0.7f, 0);
        PlayerRig.Equip(player, view, zoomSlider: null, ammoText: null, pitchMin: -50f, pitchMax: 35f);
        var damage = player.AddComponent<DamageManager>();
        damage.IsPlayer = true;
        damage.hp = damage.maxHp = 100;
        return player;
    }

    /// <summary>A sparse HUD from the widget kit: the zoom slider, the rounds, the set's counters and a line of help.</summary>
    private static Slider BuildHud(GameObject player)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().Stretch();
        var zoom = VerticalSlider.Add(canvas.Transform, "ZoomSlider", Anchor.Right, new Vector2(-Theme.EdgeMargin - 20, 0), new Vector2(24, 260), new Vector2(40, 40));
        var rounds = Label.Add(canvas.Transform, "Ammo", "", Theme.HeadingSize, Anchor.BottomRight, new Vector2(-Theme.EdgeMargin - 60, Theme.EdgeMargin + 28), new Vector2(120, 50), color: Theme.Coin);
        var counters = Label.Add(canvas.Transform, "Counters", "", Theme.BodySize, Anchor.TopLeft, new Vector2(Theme.EdgeMargin + 230, -Theme.EdgeMargin - 20), new Vector2(460, 40), TextAlign.MiddleLeft);
        Label.Add(canvas.Transform, "Help", "Mouse aim · Left fire · Right/wheel zoom · Shift steady · soldiers come after the first shot; civilians (diamonds) and prisoners (triangles) must live",
            Theme.SmallSize, Anchor.Bottom, new Vector2(0, Theme.EdgeMargin), new Vector2(1180, 30), color: Theme.TextMuted);
        var input = player.GetComponent<FPSInputController>()!;
        input.slid = zoom;
        input.ammoText = rounds;
        zoom.OnValueChanged.AddListener(input.valuchna);
        canvas.AddComponent<CampaignSetCounters>().text = counters;
        return zoom;
    }
}
