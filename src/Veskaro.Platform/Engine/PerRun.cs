using System.Reflection;

namespace Veskaro.Platform.Engine;

/// <summary>
/// Marks the static method that puts a type's process-wide state back to a fresh process's values.
/// Declared beside the statics it resets, so a new static cannot be forgotten in some far-off list.
/// The method must be static and take no arguments; it may be private or internal.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class ResetsPerRunAttribute : Attribute;

/// <summary>Runs every <see cref="ResetsPerRunAttribute"/> method of an assembly: once per new host, before its game is configured.</summary>
public static class PerRun
{
    private static readonly Dictionary<Assembly, MethodInfo[]> Found = new();

    public static void ResetAll(Assembly assembly)
    {
        foreach (var reset in ResetsOf(assembly))
            reset.Invoke(null, null);
    }

    /// <summary>The reset methods of an assembly, in a stable order (by type name); found once per process.</summary>
    public static IReadOnlyList<MethodInfo> ResetsOf(Assembly assembly)
    {
        lock (Found)
        {
            if (Found.TryGetValue(assembly, out var known)) return known;
            const BindingFlags All = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var list = new List<MethodInfo>();
            foreach (var type in assembly.GetTypes())
                foreach (var method in type.GetMethods(All))
                {
                    if (method.GetCustomAttribute<ResetsPerRunAttribute>() is null) continue;
                    if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                        throw new InvalidOperationException($"{type.FullName}.{method.Name} resets per run, so it must take no arguments.");
                    list.Add(method);
                }
            list.Sort((a, b) => string.CompareOrdinal(a.DeclaringType!.FullName + "." + a.Name, b.DeclaringType!.FullName + "." + b.Name));
            return Found[assembly] = list.ToArray();
        }
    }
}
