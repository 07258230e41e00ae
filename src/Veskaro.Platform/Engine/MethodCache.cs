/*
 * Looks up methods by reflection and remembers each answer, misses included, by type and name.
 * FindAction and CreateRoutine share the class walk in Find but use different signature tests and
 * caches; OverridesCallback queries reflection directly.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Veskaro.Platform.Engine;

/// <summary>Finds methods by name for deferred calls and named routines, once per type and name.</summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Actions = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Routines = new();

    public static MethodInfo? FindAction(Type type, string name) =>
        Actions.GetOrAdd((type, name), static key => Find(key.Item1, key.Item2, m => m.GetParameters().Length == 0));

    /// <summary>
    /// Null when no method fits. For an iterator method, Invoke only builds the enumerator; its
    /// body starts at the first MoveNext.
    /// </summary>
    public static IEnumerator? CreateRoutine(object target, string name, object? argument)
    {
        var method = Routines.GetOrAdd((target.GetType(), name), static key => Find(key.Item1, key.Item2,
            m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length <= 1));
        if (method is null) return null;
        // A parameterless routine ignores the argument; a one-parameter routine receives it, even
        // when null.
        var args = method.GetParameters().Length == 0 ? null : new[] { argument };
        return (IEnumerator?)method.Invoke(target, args);
    }

    private static MethodInfo? Find(Type type, string name, Func<MethodInfo, bool> fits)
    {
        // Walks from the most derived class up, since reflection on a derived type omits its base
        // classes' private methods.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && fits(m)) return m;
        }
        return null;
    }

    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    /// <summary>True when <paramref name="type"/> overrides the Behaviour callback <paramref name="name"/>.</summary>
    public static bool OverridesCallback(Type type, string name) => Overrides.GetOrAdd((type, name), static key =>
    {
        var m = key.Item1.GetMethod(key.Item2, Flags, Type.EmptyTypes);
        // A callback merely inherited from Behaviour still has Behaviour as its declaring type,
        // giving false.
        return m is not null && m.DeclaringType != typeof(Behaviour);
    });
}
