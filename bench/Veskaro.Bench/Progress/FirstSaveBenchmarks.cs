using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Veskaro.Game.progress;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Progress;

/// <summary>
/// What the player waits for at start-up, in a fresh process each time (nothing compiled or cached
/// yet): the holder's steps on a first start (build the defaults, write them, read them back) and
/// on a later start (build the defaults, find the file, read it). The baseline does the same with
/// the reference formatter, which reads our own file through a binder.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, warmupCount: 0, iterationCount: 1)]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class FirstSaveBenchmarks
{
    private GameHost _host = null!;
    private string _folder = null!;

    private string SaveFile => Path.Combine(_folder, SaveLoadManager.FileName);

    private void Boot()
    {
        ReferenceFormatterSwitch.Allow();
        _folder = Path.Combine(Path.GetTempPath(), "veskaro-bench-first", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _host = GameHost.Headless(new SaveBenchmarks.EmptyGame(), new HostOptions { DataDirectory = _folder });
        _host.Boot();
    }

    [GlobalSetup(Targets = new[] { nameof(FormatterFirstStart), nameof(FirstStart) })]
    public void NoFile() => Boot();

    /// <summary>The file of an earlier run. Writing it compiles our writer, never the reading side.</summary>
    [GlobalSetup(Targets = new[] { nameof(FormatterLaterStart), nameof(LaterStart) })]
    public void WithFile()
    {
        Boot();
        var data = new GameData { balance = 4321 };
        File.WriteAllBytes(SaveFile, new GameDataWriter().Encode(data).ToArray());
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

#pragma warning disable SYSLIB0011
    [BenchmarkCategory("First start"), Benchmark(Baseline = true)]
    public object FormatterFirstStart()
    {
        var data = new GameData();
        using (var file = File.Create(SaveFile)) new BinaryFormatter().Serialize(file, data);
        using var read = File.OpenRead(SaveFile);
        return new BinaryFormatter().Deserialize(read);
    }

    [BenchmarkCategory("Later start"), Benchmark(Baseline = true)]
    public object FormatterLaterStart()
    {
        var data = new GameData();
        if (!File.Exists(SaveFile)) return data;
        using var read = File.OpenRead(SaveFile);
        return new BinaryFormatter { Binder = new GameBinder() }.Deserialize(read);
    }
#pragma warning restore SYSLIB0011

    [BenchmarkCategory("First start"), Benchmark]
    public GameData? FirstStart()
    {
        var data = new GameData();
        SaveLoadManager.SaveDefualtData(data);
        return SaveLoadManager.LoadData();
    }

    [BenchmarkCategory("Later start"), Benchmark]
    public GameData? LaterStart()
    {
        var data = new GameData();
        SaveLoadManager.SaveDefualtData(data);
        return SaveLoadManager.LoadData();
    }

    /// <summary>Our file names the classes without a namespace; the formatter needs them pointed out.</summary>
    private sealed class GameBinder : SerializationBinder
    {
        public override Type? BindToType(string assemblyName, string typeName) => typeName switch
        {
            "GameData" => typeof(GameData),
            "CarData" => typeof(CarData),
            "BulletData" => typeof(BulletData),
            "AchievementData" => typeof(AchievementData),
            "CarData[]" => typeof(CarData[]),
            "BulletData[]" => typeof(BulletData[]),
            "AchievementData[]" => typeof(AchievementData[]),
            _ => null,
        };
    }
}
