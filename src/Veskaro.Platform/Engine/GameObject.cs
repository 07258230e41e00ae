namespace Veskaro.Platform.Engine;

/// <summary>A named thing in a scene (or a template outside every scene) with a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private string _name;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _destroyed;
    private int _layer;
    internal readonly List<Component> ComponentList = new(4);

    /// <summary>Creates an active object; with a template parent it becomes part of that template.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        _name = name;
        Transform = new Transform(this);
        ComponentList.Add(Transform);
        if (parent is not null)
        {
            IsTemplate = parent.GameObject.IsTemplate;
            parent.AddChildAtCreation(Transform);
        }
        if (!IsTemplate) World.Current.Register(this);
        _activeInHierarchy = !IsTemplate && (parent is null || parent.GameObject.ActiveInHierarchy);
    }

    private GameObject(string name, bool template)
    {
        _name = name;
        IsTemplate = template;
        Transform = new Transform(this);
        ComponentList.Add(Transform);
    }

    /// <summary>A root object that lives outside every scene for the whole run, to be copied with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, template: true);

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer 0-31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            Transform.Watcher?.LayerChanged(this);
        }
    }

    public Transform Transform { get; }

    public bool IsTemplate { get; }

    /// <summary>Kept alive across scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    public override bool IsDestroyed => _destroyed;

    internal void MarkDestroyed() => _destroyed = true;

    /// <summary>Creation order among live objects; used for stable ordering of finds and queries.</summary>
    internal int Order;

    /// <summary>Index of this object in the world's live list (-1 when not listed).</summary>
    internal int WorldIndex = -1;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and through every parent; templates never are.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates; children follow. OnEnable/OnDisable run at once; routines stop on deactivation.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        if (IsTemplate || _destroyed) return;
        World.Current.RefreshActivation(this);
    }

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    internal void OnParentChanged()
    {
        if (IsTemplate || _destroyed) return;
        World.Current.RefreshActivation(this);
    }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>Adds a component; on an active live object its Awake and OnEnable run at once (after the scene build when building).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponentInstance(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(component);
        return component;
    }

    internal void AddComponentInstance(Component component)
    {
        if (_destroyed) throw new InvalidOperationException($"'{_name}' is destroyed; no component can be added.");
        component.AttachTo(this);
        ComponentList.Add(component);
        if (component is Behaviour b && !IsTemplate) World.Current.OnBehaviourAdded(b);
    }

    internal void RemoveComponentInstance(Component component) => ComponentList.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.ComponentDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (c is T t && !c.ComponentDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Depth-first, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    private static void Collect<T>(GameObject go, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy && !go.IsTemplate) return;
        foreach (var c in go.ComponentList)
            if (c is T t && !c.ComponentDestroyed) into.Add(t);
        foreach (var child in go.Transform.ChildList) Collect(child.GameObject, into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>An active live object by name, or by a path of names ("Canvas/PauseButton") from a root.</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    /// <summary>The first active live object with this tag, in creation order.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    /// <summary>The active objects with a tag, added to a list the caller keeps (no allocation).</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => World.Current.FindAllWithTag(tag, results);

    public override string ToString() => _name;
}
