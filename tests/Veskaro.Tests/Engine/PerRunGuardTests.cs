using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Veskaro.Game;
using Veskaro.Game.progress;
using Veskaro.Game.scenes;
using Veskaro.Platform.Engine;
using Veskaro.Platform.Hosting;
using Veskaro.Platform.Input;

namespace Veskaro.Tests.Engine;

/// <summary>
/// A new host starts from a fresh process's state: after a run that played every mode and the
/// galleries, no mutable static of the game or the platform still holds what that run left in it.
/// </summary>
[Collection("Engine")]
public sealed class PerRunGuardTests
{
    /// <summary>Statics that rightly outlive a run, each with its reason.</summary>
    private static readonly Dictionary<string, string> Allowed = new()
    {
        ["Veskaro.Platform.Engine.PerRun.Found"] = "the reset methods of each assembly, found once per process: the same for every run",
        ["Veskaro.Platform.Engine.MethodCache.Actions"] = "a cache of reflection look-ups by type and method name: the same for every run",
        ["Veskaro.Platform.Engine.MethodCache.Routines"] = "a cache of reflection look-ups by type and method name: the same for every run",
        ["Veskaro.Platform.Engine.MethodCache.Overrides"] = "a cache of which callbacks each type overrides: the same for every run",
        ["Veskaro.Platform.Engine.ObjectCopier.FieldsByType"] = "a cache of the copyable fields of each type: the same for every run",
        ["Veskaro.Platform.Audio.AudioClip._nextId"] = "clip ids stay unique in the process, because clips synthesised once outlive the run that made them",
        ["Veskaro.Platform.Hosting.GameHost.BootHooks"] = "extensions of the host subscribe once per process, not per run",
        ["Veskaro.Game.progress.SaveLoadManager._writer"] = "a reusable encoder per thread; it keeps no record between saves",
        ["Veskaro.Game.creatures.models.SwimStates._controller"] = "the creatures' animator description, built once and never changed",
        ["Veskaro.Game.world.effects.SeaSounds._hit"] = "a sound synthesised once per process; a clip never changes",
        ["Veskaro.Game.world.effects.SeaSounds._bigSplash"] = "a sound synthesised once per process; a clip never changes",
    };

    [Fact]
    public void A_new_host_holds_nothing_of_the_run_before()
    {
        // Hosts on an empty scene before and after the run: nothing they build covers up a static left behind.
        Snapshot fresh;
        using (BootEmpty()) fresh = Snapshot.Take();
        var played = new List<Snapshot>();
        using (var host = Boot()) PlayEverything(host, () => played.Add(Snapshot.Take()));
        using var next = BootEmpty();
        var carried = Snapshot.Take().CarriedOver(fresh, played).Where(c => !Allowed.ContainsKey(c.Name)).ToList();

        Assert.True(carried.Count == 0,
            "These statics still hold the last run's value in a new host; reset them with [ResetsPerRun] beside them:\n"
            + string.Join("\n", carried.Select(c => $"  {c.Name} = {c.Value}")));
    }

    [Fact]
    public void Every_allowed_static_exists()
    {
        var names = Snapshot.Fields().Select(Snapshot.NameOf).ToHashSet();
        Assert.All(Allowed.Keys, name => Assert.Contains(name, names));
    }

    /// <summary>The game's resets with one empty scene.</summary>
    private sealed class EmptyGame : IGame
    {
        public string Title => "empty";
        public void ResetProcessState() => new VeskaroGame().ResetProcessState();
        public void Configure(GameSetup setup) => setup.Scenes.Register(0, static () => { }, "Empty");
    }

    private static GameHost BootEmpty()
    {
        var host = GameHost.Headless(new EmptyGame(), new HostOptions { DataDirectory = TempFolder.Create() });
        host.Boot();
        return host;
    }

    private static GameHost Boot()
    {
        var options = new HostOptions { DataDirectory = TempFolder.Create(), StartScene = GameplayScene.Name, NetworkReachable = true, Seed = 3 };
        options.GameArguments["mode"] = "survival";
        var host = GameHost.Headless(new VeskaroGame(), options);
        host.Boot();
        return host;
    }

    /// <summary>
    /// Each mode for a while (briefing, looking, shooting, the scope, a pause), then every other scene
    /// of the build (galleries, range, menus); <paramref name="look"/> at the end of each, while its scene is still up.
    /// </summary>
    private static void PlayEverything(GameHost host, Action look)
    {
        foreach (var mode in new[] { ModeSelection.ModeType.Survival, ModeSelection.ModeType.Hunter, ModeSelection.ModeType.Campaign })
        {
            DevelopmentStart.Choose(mode, 1);
            host.LoadScene(GameplayScene.Name);
            host.Step(2);
            host.Click("Canvas/Briefing/Ok");
            Play(host, seconds: 8);
            host.Click("Canvas/PauseButton");
            host.Advance(0.5);
            host.Click("Canvas/PauseDialouge/Resume");
            Play(host, seconds: 4);
            look();
        }
        // Then every other scene of the build, so a scene added later is covered too.
        var others = World.Current.Scenes.Scenes.Select(scene => scene.Name).Where(name => name != GameplayScene.Name).ToList();
        Assert.Contains(SceneCatalog.UiGallery, others);
        foreach (var scene in others)
        {
            host.LoadScene(scene);
            Play(host, seconds: 4);
            host.Input.Press(Key.I);
            host.Input.ClickAt(new System.Numerics.Vector2(640, 360));
            host.Step(3);
            look();
        }
    }

    private static void Play(GameHost host, double seconds)
    {
        for (double t = 0; t < seconds; t += 0.5)
        {
            host.Input.SetAxis("Mouse X", t % 2 < 1 ? 0.4f : -0.4f);
            if ((int)(t * 2) % 3 == 0) host.Input.PressButton("Fire1");
            if ((int)(t * 2) % 5 == 0) host.Input.PressButton("Fire2");
            host.Advance(0.5);
        }
        host.Input.SetAxis("Mouse X", 0f);
    }

    /// <summary>The values of every static field of the game's and the platform's assemblies at one moment.</summary>
    private sealed class Snapshot
    {
        private readonly Dictionary<FieldInfo, object?> _values = new();

        public static IEnumerable<FieldInfo> Fields()
        {
            const BindingFlags All = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var assembly in new[] { typeof(VeskaroGame).Assembly, typeof(GameHost).Assembly })
                foreach (var type in assembly.GetTypes())
                {
                    if (type.ContainsGenericParameters || IsCompilerMade(type)) continue;
                    foreach (var field in type.GetFields(All))
                        if (!field.IsLiteral) yield return field;
                }
        }

        private static bool IsCompilerMade(Type type)
        {
            for (var t = type; t is not null; t = t.DeclaringType)
                if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
            return false;
        }

        public static string NameOf(FieldInfo field)
        {
            var name = field.Name;
            // An auto-property's field is "<Name>k__BackingField": name it by its property.
            if (name.StartsWith('<') && name.IndexOf('>') is > 1 and var end) name = name[1..end];
            return field.DeclaringType!.FullName!.Replace('+', '.') + "." + name;
        }

        public static Snapshot Take()
        {
            var snapshot = new Snapshot();
            foreach (var field in Fields()) snapshot._values[field] = Capture(field.GetValue(null), depth: 2);
            return snapshot;
        }

        /// <summary>The statics that hold, now, what the run put in them: a value they took while it played, other than the fresh one.</summary>
        public IEnumerable<(string Name, string Value)> CarriedOver(Snapshot fresh, IReadOnlyList<Snapshot> played)
        {
            foreach (var (field, now) in _values)
            {
                var before = fresh._values[field];
                if (played.Any(p => Same(now, p._values[field]) && !Same(now, before))) yield return (NameOf(field), Describe(now));
            }
        }

        private sealed record Captured(object? Reference, object?[] Parts);

        /// <summary>Plain values as they are; collections by their items; our own objects by identity and fields; anything else by identity.</summary>
        private static object? Capture(object? value, int depth)
        {
            switch (value)
            {
                case null: return null;
                case string or Type or Delegate or MemberInfo or Assembly: return value;
                case EngineObject: return new Captured(value, Array.Empty<object?>());
            }
            var type = value.GetType();
            if (type.IsValueType) return value;
            if (value is IEnumerable items && IsCollection(type))
                return new Captured(value, depth > 0 ? items.Cast<object?>().Take(256).Select(i => Capture(i, depth - 1)).ToArray() : new object?[] { items.Cast<object?>().Count() });
            if (depth > 0 && IsOurs(type))
            {
                var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
                return new Captured(value, fields.Select(f => Capture(f.GetValue(value), depth - 1)).ToArray());
            }
            return new Captured(value, Array.Empty<object?>());
        }

        private static bool IsCollection(Type type) =>
            type.IsArray || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() is var d && (d == typeof(IReadOnlyCollection<>) || d == typeof(ICollection<>)));

        private static bool IsOurs(Type type) => type.Assembly == typeof(VeskaroGame).Assembly || type.Assembly == typeof(GameHost).Assembly;

        private static bool Same(object? a, object? b)
        {
            if (a is Captured x && b is Captured y)
                return ReferenceEquals(x.Reference, y.Reference) && x.Parts.Length == y.Parts.Length && x.Parts.Zip(y.Parts).All(p => Same(p.First, p.Second));
            if (a is Captured || b is Captured) return false;
            return Equals(a, b);
        }

        private static string Describe(object? value) => value switch
        {
            null => "null",
            Captured { Reference: ICollection c } => $"{c.GetType().Name} of {c.Count}",
            Captured c => c.Reference?.ToString() ?? "null",
            _ => value.ToString() ?? "",
        };
    }
}
