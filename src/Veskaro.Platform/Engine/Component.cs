/*
 * Ties a component to the game object that owns it and forwards name, tag and component lookups
 * there, so renaming a component renames its object. AttachTo has to run first: before it, the
 * forwarding members throw, while IsAttached, IsDestroyed and ToString still answer.
 */
namespace Veskaro.Platform.Engine;

/// <summary>Anything attached to a game object. Its fields are copied when its object is instantiated.</summary>
public abstract class Component : EngineObject
{
    [NotCopied] private GameObject? _gameObject;
    // Kept beside the object: scripts reach for their transform many times a frame.
    [NotCopied] private Transform? _transform;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform Transform => _transform ?? GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>
    /// Reads the field, not GameObject, so asking cannot throw; Behaviour.Enabled tests it before
    /// touching the object.
    /// </summary>
    internal bool IsAttached => _gameObject is not null;

    internal void AttachTo(GameObject owner)
    {
        _gameObject = owner;
        // A Transform caches itself and so does not depend on its owner already having one to hand
        // out.
        _transform = this as Transform ?? owner.Transform;
    }

    /// <summary>
    /// Also true before AttachTo, since no owner counts as destroyed.
    /// </summary>
    public override bool IsDestroyed => _gameObject is null || _gameObject.IsDestroyed || ComponentDestroyed;

    internal bool ComponentDestroyed;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Goes through the field so that logging an unattached component gives its type name instead
    /// of throwing.
    /// </summary>
    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
