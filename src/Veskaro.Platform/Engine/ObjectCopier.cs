using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Veskaro.Platform.Engine;

/// <summary>
/// Copies a hierarchy for Instantiate: every component's fields are copied; references into the
/// original's own hierarchy are pointed at the copy; arrays and lists are new; other references
/// are shared. Fields marked [NotCopied] are engine state and keep the new component's values.
/// </summary>
internal static class ObjectCopier
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Copy(GameObject original, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyObjects(original, parent, map);
        foreach (var (from, to) in map)
        {
            if (from is Component c && c is not Transform) CopyFields(c, (Component)to, map);
        }
        return copy;
    }

    /// <summary>The component of <paramref name="copy"/> that stands where <paramref name="original"/> stood.</summary>
    /// <remarks><paramref name="copy"/> is a copy of the original's own object (which may be a child), so the
    /// counterpart sits on the copy itself, at the same place among the components that were copied.</remarks>
    public static Component Counterpart(Component original, GameObject copy)
    {
        int index = 0;
        foreach (var c in original.GameObject.ComponentList)
        {
            if (ReferenceEquals(c, original)) break;
            if (!c.ComponentDestroyed) index++;
        }
        return copy.ComponentList[index];
    }

    private static GameObject CopyObjects(GameObject original, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new GameObject(original.Name, parent) { Tag = original.Tag, Layer = original.Layer };
        // The copy is active only once its whole hierarchy exists: the world defers callbacks while copying.
        copy.SetActiveSelfRaw(original.ActiveSelf);
        copy.Transform.CopyLocalPoseFrom(original.Transform);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var component in original.ComponentList)
        {
            if (component is Transform || component.ComponentDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            map[component] = clone;
            copy.AddComponentInstance(clone);
        }
        foreach (var child in original.Transform.ChildList)
        {
            if (child.GameObject.IsDestroyed) continue;
            CopyObjects(child.GameObject, copy.Transform, map);
        }
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(EngineObject); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(Flags))
            {
                if (f.IsDefined(typeof(NotCopiedAttribute), false) || f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.IsLiteral) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
        {
            var value = f.GetValue(from);
            f.SetValue(to, Remap(value, map));
        }
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Array array:
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                {
                    if (array.Rank == 1)
                        for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                }
                return copy;
            case Delegate d:
                return RemapDelegate(d, map);
            case EngineEvent e:
                var ev = new EngineEvent();
                foreach (var l in e.Listeners) ev.AddListener((Action)RemapDelegate(l, map));
                return ev;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) newList.Add(Remap(item, map));
                return newList;
            default:
                return value;
        }
    }

    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        Delegate? result = null;
        foreach (var part in parts)
        {
            Delegate piece = part;
            if (part.Target is not null && map.TryGetValue(part.Target, out var target))
                piece = Delegate.CreateDelegate(part.GetType(), target, part.Method);
            result = Delegate.Combine(result, piece);
        }
        return result!;
    }
}
