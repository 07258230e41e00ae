namespace Veskaro.Platform.Engine;

/// <summary>A scene as the game knows it: its build number and its primary name.</summary>
public readonly record struct Scene(string Name, int BuildIndex)
{
    public static readonly Scene None = new("", -1);
    public bool IsValid => BuildIndex >= 0;

    /// <summary>A scene reads as its name wherever a name is expected (logs, comparisons with scene names).</summary>
    public static implicit operator string(Scene scene) => scene.Name;

    public override string ToString() => Name;
}

/// <summary>The scenes of a game, each with a build number, one or more names and a builder that creates its objects.</summary>
public sealed class SceneRegistry
{
    private sealed record Entry(Scene Scene, Action Builder);

    private readonly Dictionary<int, Entry> _byIndex = new();
    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);

    /// <summary>Registers a scene; the first name is the one the scene reports, the others are aliases.</summary>
    public void Register(int buildIndex, Action builder, params string[] names)
    {
        if (names.Length == 0) throw new ArgumentException("A scene needs a name.", nameof(names));
        if (_byIndex.ContainsKey(buildIndex)) throw new ArgumentException($"Build number {buildIndex} is taken.", nameof(buildIndex));
        var entry = new Entry(new Scene(names[0], buildIndex), builder);
        foreach (var name in names)
        {
            if (!_byName.TryAdd(name, entry)) throw new ArgumentException($"Scene name '{name}' is taken.", nameof(names));
        }
        _byIndex[buildIndex] = entry;
    }

    public IEnumerable<Scene> Scenes => _byIndex.Values.Select(e => e.Scene).OrderBy(s => s.BuildIndex);

    public IEnumerable<string> AllNames => _byName.Keys;

    public int Count => _byIndex.Count;

    public bool TryGet(string name, out Scene scene, out Action builder)
    {
        if (_byName.TryGetValue(name, out var e)) { scene = e.Scene; builder = e.Builder; return true; }
        scene = Scene.None; builder = static () => { };
        return false;
    }

    public bool TryGet(int buildIndex, out Scene scene, out Action builder)
    {
        if (_byIndex.TryGetValue(buildIndex, out var e)) { scene = e.Scene; builder = e.Builder; return true; }
        scene = Scene.None; builder = static () => { };
        return false;
    }
}
