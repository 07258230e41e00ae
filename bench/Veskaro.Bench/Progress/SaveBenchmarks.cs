using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Veskaro.Game.progress;
using Veskaro.Platform.Hosting;

namespace Veskaro.Bench.Progress;

/// <summary>
/// The save file's encode, decode, save and load against the reference formatter doing the same
/// job on the same record; each category's first row is the formatter, the baseline of its ratios.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private GameHost _host = null!;
    private GameData _record = null!;
    private GameDataWriter _writer = null!;
    private byte[] _ours = null!;
    private byte[] _theirs = null!;
    private string _theirPath = null!;
    private readonly MemoryStream _buffer = new();
#pragma warning disable SYSLIB0011
    private readonly BinaryFormatter _formatter = new();
#pragma warning restore SYSLIB0011

    [GlobalSetup]
    public void Setup()
    {
        ReferenceFormatterSwitch.Allow();
        var folder = Path.Combine(Path.GetTempPath(), "veskaro-bench-save");
        Directory.CreateDirectory(folder);
        _host = GameHost.Headless(new EmptyGame(), new HostOptions { DataDirectory = folder });
        _host.Boot();
        _record = new GameData { balance = 12345, Diamonds = 67, TotalScore = 890123, levelsUnlocked = 14, survivalRecord = 321.5f };
        _record.carData[2].unlocked = true;
        _record.carData[2].Damageupgradecount = 2;
        _record.bulletData[3].unlocked = true;
        _writer = new GameDataWriter();
        _ours = _writer.Encode(_record).ToArray();
        _formatter.Serialize(_buffer, _record);
        _theirs = _buffer.ToArray();
        _theirPath = Path.Combine(folder, "formatter save");
        File.WriteAllBytes(_theirPath, _theirs);
        SaveLoadManager.SaveData(_record);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [BenchmarkCategory("Encode"), Benchmark(Baseline = true)]
    public long FormatterSerialize()
    {
        _buffer.SetLength(0);
        _formatter.Serialize(_buffer, _record);
        return _buffer.Length;
    }

    [BenchmarkCategory("Encode"), Benchmark]
    public int Encode() => _writer.Encode(_record).Length;

    [BenchmarkCategory("Decode"), Benchmark(Baseline = true)]
    public object FormatterDeserialize() => _formatter.Deserialize(new MemoryStream(_theirs));

    [BenchmarkCategory("Decode"), Benchmark]
    public GameData DecodeAndMap() => GameDataReader.Read(_ours);

    /// <summary>The formatter straight into the file, truncating it (no temporary file, no flush to disk).</summary>
    [BenchmarkCategory("Save"), Benchmark(Baseline = true)]
    public void FormatterSaveToFile()
    {
        using var file = File.Create(_theirPath);
        _formatter.Serialize(file, _record);
    }

    /// <summary>The game's save: encode, temporary file, flush to disk, replace.</summary>
    [BenchmarkCategory("Save"), Benchmark]
    public void SaveData() => SaveLoadManager.SaveData(_record);

    [BenchmarkCategory("Load"), Benchmark(Baseline = true)]
    public object FormatterLoadFromFile()
    {
        using var file = File.OpenRead(_theirPath);
        return _formatter.Deserialize(file);
    }

    [BenchmarkCategory("Load"), Benchmark]
    public GameData? LoadData() => SaveLoadManager.LoadData();

    /// <summary>A game with one empty scene: the benchmarks only need the data folder of a booted host.</summary>
    internal sealed class EmptyGame : IGame
    {
        public string Title => "bench";
        public void ResetProcessState() { }
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, static () => { }, "Empty");
    }
}
