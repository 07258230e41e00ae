using BenchmarkDotNet.Attributes;
using Veskaro.Game;
using Veskaro.Game.creatures;
using Veskaro.Game.gameplay;
using Veskaro.Game.scenes;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Campaign;

/// <summary>
/// One headless frame of the busiest Campaign levels in the real gameplay scene, with every character
/// of the level awake after the first shot: the harbour's and the dock's armed soldiers, the surf
/// beach's swimmers among its sharks, the night breakout, and the last ferry's attacking sharks beside
/// its passengers. The player cannot die here, so the frames stay in play. The goal is under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    [Params(7, 12, 14, 18, 19)]
    public int Level;

    private GameHost _host = null!;
    private DamageManager _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        var options = new HostOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "veskaro-bench-level"),
            StartScene = GameplayScene.Name,
            NetworkReachable = true,
            CollectRenderFrames = true,
        };
        options.GameArguments["mode"] = "campaign";
        options.GameArguments["level"] = Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _host = GameHost.Headless(new VeskaroGame(), options);
        _host.Boot();
        _host.Step(1);
        MissionTextTyping.instance!.ok();
        var play = GamePlay.instance!;
        _player = play.player!.GetComponent<DamageManager>()!;
        play.FirstFire = true; // the level wakes up as at the first shot
        for (int i = 0; i < 120; i++) Frame();
        if (_host.ActiveScene.Name != GameplayScene.Name) throw new InvalidOperationException("The level ended before the measurement.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _player.hp = 1_000_000;
        _host.Step(1);
    }
}
