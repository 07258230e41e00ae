using System.Numerics;

namespace Veskaro.Platform.Engine;

/// <summary>The base of game objects and components: naming, destruction, copying and finding.</summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>True once the object has been destroyed (at the end of the frame its destruction was asked in).</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>True for a live object; false for null and destroyed ones, so callers can test with one check.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null) return;
        World.Current.RequestDestroy(obj, delay);
    }

    /// <summary>Destroys at once, inside the current callback; prefer <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null) return;
        World.Current.DestroyNow(obj);
    }

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null) return;
        World.Current.MakePersistent(go.Transform.Root.GameObject);
    }

    /// <summary>Copies an object (a template or a live object) with its children and components; callbacks of the copy run at once.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(original, position, rotation, parent, keepPose: false);

    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        World.Current.Instantiate(original, default, default, parent, keepPose: true);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, position, rotation, parent);
        return (T)ObjectCopier.Counterpart(original, copy);
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        return (T)ObjectCopier.Counterpart(original, copy);
    }

    /// <summary>The first component of type T on an active live object, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();

    public static T[] FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();
}
