/*
 * Times single steps of a host running a hand-built scene. BenchmarkDotNet runs Setup once for
 * each value of Engaged, then calls Frame over and over on that same host, so the world carries on
 * from one measurement to the next and is not rebuilt. Build lays out the set while the host
 * boots. Setup then finds the player, lets the scene run in and checks its figures before anything
 * is timed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Veskaro.Game;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.world;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Navigation;
using Veskaro.Platform.Physics;

namespace Veskaro.Bench.Creatures;

/// <summary>
/// One headless frame of a Campaign set with 50 armed soldiers on patrol around buildings, 50
/// civilians walking their routes and 10 boats with their boatmen on the lanes: before the first shot
/// (patrolling), and after it (the soldiers closing in and firing at a player who cannot die).
/// </summary>
[MemoryDiagnoser]
public class CampaignFrameBenchmarks
{
    [Params(false, true)]
    public bool Engaged;

    private GameHost _host = null!;
    private DamageManager _player = null!;

    private sealed class CampaignBenchGame : IGame
    {
        public string Title => "campaign bench";
        /// <summary>
        /// Passes the assembly of VeskaroGame, since the scene is built from the game's own types.
        /// </summary>
        public void ResetProcessState() => PerRun.ResetAll(typeof(VeskaroGame).Assembly);
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, Build, "CampaignBench");
    }

    private static void Build()
    {
        SeaLayers.Apply();
        new GameObject("EventManager").AddComponent<EventManager>();
        // Disabled as soon as it is added, yet Setup still reaches it through GamePlay.instance to
        // set FirstFire.
        new GameObject("GamePlay").AddComponent<GamePlay>().Enabled = false;
        new GameObject("Navigation").AddComponent<NavigationMap>();
        var set = new GameObject("Set").Transform;
        Shore.Quay(set, new Vector3(0, 0, 150), new Vector2(200, 100), 1.2f);
        for (int i = 0; i < 8; i++) Shore.Warehouse(set, new Vector3(-80 + i * 22, 1.2f, 185), new Vector3(14, 7, 9), colour: i);
        for (int i = 0; i < 6; i++) Shore.Crates(set, new Vector3(-70 + i * 28, 1.2f, 140), i * 17f);

        var player = new GameObject("Player") { Tag = Tags.Player };
        player.Transform.Position = new Vector3(0, 1.6f, 0);
        player.AddComponent<CapsuleCollider>().Center = new Vector3(0, 0.9f, 0);
        player.AddComponent<DamageManager>().hp = 1_000_000;

        for (int i = 0; i < 50; i++)
        {
            // Ten columns 20 units apart and five rows 12 apart: i = 23 is column 3, row 2, so x =
            // -30 and z = 134.
            float x = -90 + (i % 10) * 20, z = 110 + (i / 10) * 12;
            SoldierTemplates.Place(set, new Vector3(x, 1.2f, z), 180f, route: new[] { new Vector3(x - 6, 1.2f, z), new Vector3(x + 6, 1.2f, z + 8) }, rush: true, variant: i);
        }
        for (int i = 0; i < 50; i++)
        {
            // The soldiers' grid moved by -5 on both axes, so nobody starts on a soldier's spot: i
            // = 23 gives x = -35, z = 129.
            float x = -95 + (i % 10) * 20, z = 105 + (i / 10) * 12;
            CivilianTemplates.Walk(set, new[] { new Vector3(x, 1.2f, z), new Vector3(x + 8, 1.2f, z), new Vector3(x + 8, 1.2f, z + 5) }, variant: i);
        }
        // Three lanes at z = 60, 70 and 80, with neighbours heading opposite ways: i = 4 starts at
        // x = -12, z = 70, heading 90.
        for (int i = 0; i < 10; i++)
            BoatTemplates.Place(set, new Vector3(-100 + i * 22, 0, 60 + (i % 3) * 10), i % 2 == 0 ? 90f : 270f, variant: i);
    }

    [GlobalSetup]
    public void Setup()
    {
        var options = new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench-campaign") };
        _host = GameHost.Headless(new CampaignBenchGame(), options);
        _host.Boot();
        _host.Step(2);
        _player = GameObject.FindWithTag(Tags.Player)!.GetComponent<DamageManager>()!;
        // Set before the run-in, so that the frames measured come after the soldiers have had time
        // to react.
        if (Engaged) GamePlay.instance!.FirstFire = true;
        _host.Advance(5);
        // A missing figure would make the frame cheaper without any sign of it, so the counts must
        // match those in Build exactly.
        int soldiers = EngineObject.FindObjectsOfType<EnemyAdvanced>().Length;
        int civilians = EngineObject.FindObjectsOfType<CivilianAI>().Length;
        int boats = EngineObject.FindObjectsOfType<BoatAI>().Length;
        if (soldiers != 50 || civilians != 50 || boats != 10) throw new InvalidOperationException($"The set lost figures: {soldiers} soldiers, {civilians} civilians, {boats} boats.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // Refilled each frame, so damage cannot add up over a run of unknown length.
        _player.hp = 1_000_000;
        _host.Step(1);
    }
}
