/*
 * Tracks live objects and moves their behaviours through the life stages, from Created through
 * Awake, Enabled and Started to Disabled and Destroyed. A new behaviour is woken at once by
 * OnBehaviourAdded, unless a scene is being built or a copy made; then it waits in a list that
 * RunDeferredCallbacks empties. The Call methods check the stage, change it and only then run the
 * user's callback, so code that re-enters the world from a callback sees the new stage. Starts,
 * schedulers and requested destructions are queued here and drained at fixed points by RunFrame.
 */
using System.Numerics;

namespace Veskaro.Platform.Engine;

/// <summary>
/// The engine's runtime: every live object, the callback lists, the scene state and the frame loop.
/// One world exists at a time; a new host replaces it, so each host starts from a fresh state.
/// </summary>
internal sealed partial class World
{
    private static World _current = new(strict: false);

    public static World Current => _current;

    /// <summary>Replaces the world and resets the clocks: what a new process would start with.</summary>
    public static World Reset(bool strict)
    {
        // Only the reference is swapped: no OnDisable or OnDestroy runs for the old world's
        // objects, and code that kept the old instance goes on using it.
        _current = new World(strict);
        Time.Reset();
        return _current;
    }

    public World(bool strict) => Strict = strict;

    /// <summary>In strict worlds (tests) a callback out of life order throws instead of being logged.</summary>
    public bool Strict { get; }

    public SceneRegistry Scenes { get; } = new();

    public Scene ActiveScene { get; private set; } = Scene.None;

    public Scene PendingScene { get; private set; } = Scene.None;

    /// <summary>
    /// Non-null means a load is waiting. It is set and cleared together with PendingScene, and a
    /// second request before the load replaces the first.
    /// </summary>
    private Action? _pendingBuilder;

    /// <summary>
    /// Raised after the builder and the deferred Awake and OnEnable calls, even when the builder
    /// threw. Starts queued by the load have not run yet; the next RunStarts does that.
    /// </summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised for every exception that escapes a callback, a deferred call, a routine or a listener.</summary>
    public event Action<Exception, string>? ExceptionReported;

    public int FixedStepCount { get; private set; }

    private readonly List<EngineSystem> _systems = new();
    /// <summary>
    /// Each live object sits at its own WorldIndex. Destruction leaves a null hole there instead of
    /// shifting the rest, and Compact later closes the holes and renumbers.
    /// </summary>
    private readonly List<GameObject?> _objects = new();
    /// <summary>
    /// Only ever counts up. LoadPendingScene compares it before and after a teardown pass to learn
    /// whether callbacks made new objects.
    /// </summary>
    private int _objectOrder;
    private int _behaviourOrder;
    private bool _objectsDirty;

    private readonly CallbackList _updaters = new(CallbackList.Kind.Update);
    private readonly CallbackList _fixedUpdaters = new(CallbackList.Kind.FixedUpdate);
    private readonly CallbackList _lateUpdaters = new(CallbackList.Kind.LateUpdate);
    /// <summary>
    /// Entries are not taken out when a behaviour is disabled or destroyed; RunStarts checks the
    /// stage again and skips those.
    /// </summary>
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Scheduler?> _schedulers = new();
    private bool _schedulersDirty;
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Due is in game time, so a timed destroy waits while the time scale is 0. RunDestructions
    /// moves due entries to the destroy queue.
    /// </summary>
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = new();

    /// <summary>
    /// A depth and not a flag, so that an inner Instantiate finishing does not release callbacks
    /// while an outer copy is still being built.
    /// </summary>
    private int _deferDepth;
    private readonly List<Behaviour> _deferred = new();
    // Already-woken behaviours (of persistent objects) switched on or off while a scene is built: settled after the build.
    private readonly List<Behaviour> _toSettle = new();
    /// <summary>
    /// Game time not yet spent on fixed steps. With a step of 0.02 s, 0.05 s saved up pays for two
    /// steps and leaves 0.01 s for later frames.
    /// </summary>
    private double _fixedAccumulator;

    /// <summary>
    /// Cleared before RunDeferredCallbacks runs; otherwise behaviours added or switched on by those
    /// callbacks would be deferred again.
    /// </summary>
    public bool Building { get; private set; }

    public void AddSystem(EngineSystem system) => _systems.Add(system);

    public T? GetSystem<T>() where T : EngineSystem
    {
        // The first match in the order of adding wins, and a subclass of T counts as a match.
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    public IReadOnlyList<EngineSystem> Systems => _systems;

    private readonly Dictionary<Type, object> _owned = new();

    /// <summary>
    /// State of a platform subsystem that belongs to this world: made on first use and gone with the
    /// world, so a new host never sees what the last run left (the listeners, the particle systems playing).
    /// </summary>
    internal T Owned<T>() where T : class, new()
    {
        // The key is the exact T asked for, so a base type and its subclass get separate
        // instances.
        if (_owned.TryGetValue(typeof(T), out var state)) return (T)state;
        var made = new T();
        _owned.Add(typeof(T), made);
        return made;
    }

    /// <summary>Live objects in creation order (destroyed ones skipped).</summary>
    public IEnumerable<GameObject> Objects
    {
        get
        {
            // Runs lazily over the live list: creating an object while enumerating makes the next
            // step throw, so a caller that does so needs a copy first.
            foreach (var o in _objects) if (o is not null && !o.IsDestroyed) yield return o;
        }
    }

    // ---------------- registration ----------------

    public void Register(GameObject go)
    {
        // Order is permanent while WorldIndex is just the current slot. If the second of three
        // objects is destroyed, the third keeps Order 2 but moves to WorldIndex 1 at the next
        // Compact.
        go.Order = _objectOrder++;
        go.WorldIndex = _objects.Count;
        _objects.Add(go);
    }

    public void OnBehaviourAdded(Behaviour b)
    {
        b.CreationOrder = _behaviourOrder++;
        // The object is only half built here: siblings, children and pose may still be missing,
        // and an Awake run now would see that.
        if (_deferDepth > 0 || Building)
        {
            _deferred.Add(b);
            return;
        }
        // On an inactive object the behaviour stays Created, and RefreshActivation wakes it when
        // the object is first shown.
        if (b.GameObject.ActiveInHierarchy) WakeAndEnable(b);
    }

    private void WakeAndEnable(Behaviour b)
    {
        // Awake does not depend on the Enabled flag; a disabled behaviour on an active object is
        // still woken, once.
        if (b.StageValue == LifeStage.Created) CallAwake(b);
        // Everything is checked again because Awake may have disabled or destroyed the behaviour,
        // hidden its object, or already enabled it through EnableBehaviour.
        if (b.Enabled && b.StageValue == LifeStage.Awake && b.GameObject.ActiveInHierarchy && !b.IsDestroyed) CallEnable(b);
    }

    private void AddToLists(Behaviour b)
    {
        // Called once per behaviour, from CallAwake. Types that do not override a callback stay
        // out of its list and cost nothing per frame.
        var type = b.GetType();
        if (MethodCache.OverridesCallback(type, nameof(Behaviour.Update))) _updaters.Add(b);
        if (MethodCache.OverridesCallback(type, nameof(Behaviour.FixedUpdate))) _fixedUpdaters.Add(b);
        if (MethodCache.OverridesCallback(type, nameof(Behaviour.LateUpdate))) _lateUpdaters.Add(b);
    }

    /// <summary>The behaviour's stage or sleep changed: it is due in its lists when started and awake.</summary>
    internal void DueChanged(Behaviour b)
    {
        // Enabled alone is not enough: a behaviour waiting for Start is not due, which keeps Start
        // ahead of its first Update.
        bool due = b.StageValue == LifeStage.Started && !b.IsAsleep;
        _updaters.SetDue(b, due);
        _fixedUpdaters.SetDue(b, due);
        _lateUpdaters.SetDue(b, due);
    }

    /// <summary>
    /// RunSchedulers fixes its count before looping, so a scheduler registered during that loop
    /// first runs in the next frame.
    /// </summary>
    public void RegisterScheduler(Scheduler s) => _schedulers.Add(s);

    // ---------------- life-stage transitions ----------------

    private void Violation(Behaviour b, string what)
    {
        var message = $"{b}: {what} while {b.StageValue}.";
        // When the violation is only logged, the calling method returns with the stage unchanged
        // and the callback not run.
        if (Strict) throw new LifecycleException(message);
        Log.Error("Life-stage violation: " + message);
    }

    private void CallAwake(Behaviour b)
    {
        if (b.StageValue != LifeStage.Created) { Violation(b, "Awake"); return; }
        // Set before the callback, so a throwing Awake still counts as done: it is reported, never
        // retried, and the behaviour can go on to be enabled.
        b.StageValue = LifeStage.Awake;
        AddToLists(b);
        try { b.Awake(); }
        catch (Exception ex) { ReportException(ex, b, nameof(Behaviour.Awake)); }
    }

    private void CallEnable(Behaviour b)
    {
        if (b.StageValue is not (LifeStage.Awake or LifeStage.Disabled)) { Violation(b, "OnEnable"); return; }
        // HasStarted survives disabling, so a behaviour enabled again returns straight to Started
        // and Start runs only once in its life.
        b.StageValue = b.HasStarted ? LifeStage.Started : LifeStage.Enabled;
        // Must come before DueChanged, which reads the sleep state.
        b.WakeQuietly();
        DueChanged(b);
        // The flag prevents a double entry: enabled, disabled and enabled again before RunStarts,
        // the behaviour is still queued once.
        if (!b.HasStarted && !b.InStartQueue)
        {
            b.InStartQueue = true;
            _startQueue.Add(b);
        }
        try { b.OnEnable(); }
        catch (Exception ex) { ReportException(ex, b, nameof(Behaviour.OnEnable)); }
    }

    private void CallDisable(Behaviour b)
    {
        if (b.StageValue is not (LifeStage.Enabled or LifeStage.Started)) { Violation(b, "OnDisable"); return; }
        b.StageValue = LifeStage.Disabled;
        // The lists learn of the change before OnDisable runs, so the behaviour is already not due
        // if the callback throws.
        DueChanged(b);
        try { b.OnDisable(); }
        catch (Exception ex) { ReportException(ex, b, nameof(Behaviour.OnDisable)); }
    }

    private void CallStart(Behaviour b)
    {
        if (b.StageValue != LifeStage.Enabled || b.HasStarted) { Violation(b, "Start"); return; }
        // Set before Start runs, so a Start that disables and re-enables its own behaviour does
        // not queue a second Start.
        b.HasStarted = true;
        b.StageValue = LifeStage.Started;
        DueChanged(b);
        try { b.Start(); }
        catch (Exception ex) { ReportException(ex, b, nameof(Behaviour.Start)); }
    }

    private void CallDestroy(Behaviour b)
    {
        if (b.StageValue == LifeStage.Destroyed) return;
        if (b.StageValue is LifeStage.Enabled or LifeStage.Started) CallDisable(b);
        // Read after the disable and before the stage is overwritten. A behaviour that never woke
        // gets no OnDestroy, since it had no Awake to undo.
        bool woke = b.StageValue != LifeStage.Created;
        b.StageValue = LifeStage.Destroyed;
        b.SchedulerValue?.Clear();
        _updaters.Remove(b);
        _fixedUpdaters.Remove(b);
        _lateUpdaters.Remove(b);
        if (!woke) return;
        try { b.OnDestroy(); }
        catch (Exception ex) { ReportException(ex, b, nameof(Behaviour.OnDestroy)); }
    }

    /// <summary>Enabled flag turned on for a woken behaviour on an active object.</summary>
    public void EnableBehaviour(Behaviour b)
    {
        if (Building || _deferDepth > 0)
        {
            // A behaviour still Created is left out: when it is woken later, WakeAndEnable reads
            // its Enabled flag then.
            if (b.StageValue != LifeStage.Created) _toSettle.Add(b);
            return;
        }
        if (b.StageValue is LifeStage.Awake or LifeStage.Disabled) CallEnable(b);
    }

    public void DisableBehaviour(Behaviour b)
    {
        // Unlike enabling, this is not deferred during a build or copy. A behaviour that is
        // Created or Awake has no OnEnable to undo, so nothing runs.
        if (b.StageValue is LifeStage.Enabled or LifeStage.Started) CallDisable(b);
    }

    // ---------------- activation ----------------

    /// <summary>Recomputes active-in-hierarchy under <paramref name="go"/> and runs the callbacks that follow.</summary>
    public void RefreshActivation(GameObject go)
    {
        var parent = go.Transform.Parent;
        // An object can be switched on and still be inactive: under a hidden parent the result is
        // false whatever its own flag says.
        bool shouldBeActive = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (shouldBeActive == go.ActiveInHierarchy) return;
        // Lists kept for reuse (a callback below may switch other objects, so one per depth):
        // objects are shown and hidden every few frames in play, and that must not allocate.
        var changed = _activationLists.Count > 0 ? _activationLists.Pop() : new List<GameObject>();
        var components = _componentLists.Count > 0 ? _componentLists.Pop() : new List<Component>();
        try
        {
            // All flags below are settled before the first callback, so callbacks read the final
            // state of the whole hierarchy.
            SetFlags(go, shouldBeActive, changed);
            if (Building || _deferDepth > 0)
            {
                // New objects wake after the build anyway; ones that were already alive must hear of the change too.
                foreach (var obj in changed)
                    foreach (var c in obj.ComponentList)
                        if (c is Behaviour b && !_deferred.Contains(b)) _toSettle.Add(b);
                return;
            }
            foreach (var obj in changed)
            {
                // A callback on an earlier object in the list may have destroyed this one.
                if (obj.IsDestroyed) continue;
                // A copy: a callback may add or remove components.
                components.Clear();
                components.AddRange(obj.ComponentList);
                foreach (var c in components)
                {
                    if (c is not Behaviour b || b.ComponentDestroyed) continue;
                    if (shouldBeActive)
                    {
                        if (!obj.ActiveInHierarchy) break; // an Awake turned it off again
                        WakeAndEnable(b);
                        // WakeAndEnable only enables from Awake; this covers behaviours that were
                        // enabled before and went to Disabled when the object was hidden.
                        if (b.StageValue == LifeStage.Disabled && b.Enabled && obj.ActiveInHierarchy) CallEnable(b);
                    }
                    else
                    {
                        // Hiding the object ends its routines, before OnDisable. Disabling just
                        // the behaviour through DisableBehaviour does not stop them here.
                        b.SchedulerValue?.StopAllRoutines();
                        if (b.StageValue is LifeStage.Enabled or LifeStage.Started) CallDisable(b);
                    }
                }
            }
        }
        finally
        {
            // Emptied before going back, so the pooled lists keep no objects alive. The finally
            // also covers the early return above and a strict-mode throw.
            changed.Clear();
            components.Clear();
            _activationLists.Push(changed);
            _componentLists.Push(components);
        }
    }

    private readonly Stack<List<GameObject>> _activationLists = new();
    private readonly Stack<List<Component>> _componentLists = new();

    private static void SetFlags(GameObject go, bool active, List<GameObject> changed)
    {
        bool now = active && go.ActiveSelf;
        // The walk stops where nothing changes: when a parent is shown, a child switched off
        // itself stays inactive, and so does everything below it.
        if (go.ActiveInHierarchy == now) return;
        go.SetActiveInHierarchyFlag(now);
        changed.Add(go);
        foreach (var child in go.Transform.ChildList) SetFlags(child.GameObject, now, changed);
    }

    /// <summary>Recomputes flags of a freshly built hierarchy without running callbacks.</summary>
    private static void InitFlags(GameObject go, bool parentActive)
    {
        // Visits every node, unlike SetFlags: a new copy's flags are not yet a valid starting
        // point for stopping early.
        bool now = parentActive && go.ActiveSelf;
        go.SetActiveInHierarchyFlag(now);
        foreach (var child in go.Transform.ChildList) InitFlags(child.GameObject, now);
    }

    private void RunDeferredCallbacks()
    {
        // Objects that were already alive settle first, before any new behaviour wakes.
        if (_toSettle.Count > 0) SettleSwitchedBehaviours();
        if (_deferred.Count == 0) return;
        var list = _deferred.ToArray();
        // Emptied before the callbacks run: an Awake that calls Instantiate comes back into this
        // method and must find only its own new behaviours.
        _deferred.Clear();
        foreach (var b in list)
        {
            // Behaviours on inactive objects are dropped from the list, not lost: they stay
            // Created until RefreshActivation wakes them.
            if (b.ComponentDestroyed || b.GameObject.IsDestroyed || !b.GameObject.ActiveInHierarchy) continue;
            WakeAndEnable(b);
        }
    }

    private void SettleSwitchedBehaviours()
    {
        // Only the final state counts, so duplicates do no harm. A started object hidden and shown
        // again during the build ends where it began and gets neither OnDisable nor OnEnable.
        var list = _toSettle.ToArray();
        _toSettle.Clear();
        foreach (var b in list)
        {
            if (b.ComponentDestroyed || b.GameObject.IsDestroyed) continue;
            bool active = b.GameObject.ActiveInHierarchy;
            if (!active) b.SchedulerValue?.StopAllRoutines();
            if (b.StageValue == LifeStage.Created)
            {
                if (active) WakeAndEnable(b);
            }
            else if (active && b.Enabled)
            {
                if (b.StageValue is LifeStage.Awake or LifeStage.Disabled) CallEnable(b);
            }
            else if (b.StageValue is LifeStage.Enabled or LifeStage.Started)
            {
                CallDisable(b);
            }
        }
    }

    // ---------------- copies ----------------

    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent, bool keepPose)
    {
        if (original.IsDestroyed) throw new ArgumentException($"'{original.Name}' is destroyed and cannot be copied.", nameof(original));
        if (parent is not null && parent.GameObject.IsTemplate)
            throw new ArgumentException("Copies are live objects and cannot be placed under a template.", nameof(parent));
        // Holds back Awake and OnEnable until the copy has its hierarchy, active flags and pose.
        _deferDepth++;
        GameObject copy;
        try
        {
            copy = ObjectCopier.Copy(original, parent);
            InitFlags(copy, parent is null || parent.GameObject.ActiveInHierarchy);
            if (!keepPose)
            {
                copy.Transform.Position = position;
                copy.Transform.Rotation = rotation;
            }
        }
        finally
        {
            // Must run even when copying throws; a depth left above zero would defer the callbacks
            // of later behaviours with nothing to release them.
            _deferDepth--;
        }
        // For an outermost call outside a build, the copy is returned already awake and enabled.
        // Otherwise its callbacks wait for the outer copy or the scene build to finish.
        if (_deferDepth == 0 && !Building) RunDeferredCallbacks();
        return copy;
    }

    // ---------------- persistence and destruction ----------------

    public void MakePersistent(GameObject root)
    {
        if (root.IsTemplate) return;
        // A scene teardown starts only from parentless objects, so the flag on the root keeps its
        // children too.
        root.IsPersistent = true;
    }

    public void RequestDestroy(EngineObject obj, float delay)
    {
        if (obj is GameObject { IsTemplate: true } || obj is Component { GameObject.IsTemplate: true })
        {
            Log.Warn($"'{obj.Name}' is a template; templates live for the whole run and are not destroyed.");
            return;
        }
        if (obj is Transform)
        {
            Log.Warn($"The transform of '{obj.Name}' cannot be destroyed on its own; destroy the object.");
            return;
        }
        // A zero or negative delay means the end of this frame. A delay of 2 asked for at game
        // time 10 is carried out at the end of the first frame whose game time reaches 12; until
        // then the object lives on normally.
        if (delay > 0f) _delayedDestroys.Add((obj, Time.GameTimeD + delay));
        else _destroyQueue.Add(obj);
    }

    public void DestroyNow(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform t:
                Log.Warn($"The transform of '{t.Name}' cannot be destroyed on its own; destroy the object.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyComponent(Component c)
    {
        // Makes repeated requests harmless: a component queued twice, or queued along with its
        // object, is destroyed once.
        if (c.ComponentDestroyed || !c.IsAttached) return;
        // Runs while the component is still attached, so OnDestroy can still reach its object.
        if (c is Behaviour b) CallDestroy(b);
        c.ComponentDestroyed = true;
        c.GameObject.RemoveComponentInstance(c);
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed || go.IsTemplate) return;
        var subtree = new List<GameObject>();
        CollectSubtree(go, subtree);
        // Disable first (top down), then destroy, so every OnDestroy sees a quiet hierarchy.
        DisableAll(subtree);
        foreach (var obj in subtree)
        {
            // A copy, because OnDestroy may add or remove components on the object being walked.
            foreach (var c in obj.ComponentList.ToArray())
                if (c is Behaviour b) CallDestroy(b);
        }
        // Marking waits until every OnDestroy in the subtree has run, so during those callbacks
        // the other objects do not yet count as destroyed.
        foreach (var obj in subtree)
        {
            obj.MarkDestroyed();
            obj.SetActiveInHierarchyFlag(false);
            foreach (var c in obj.ComponentList) c.ComponentDestroyed = true;
            // The slot is cleared only if it really holds this object; a stale index would
            // otherwise wipe out another one.
            if (obj.WorldIndex >= 0 && obj.WorldIndex < _objects.Count && ReferenceEquals(_objects[obj.WorldIndex], obj))
            {
                _objects[obj.WorldIndex] = null;
                obj.WorldIndex = -1;
                _objectsDirty = true;
            }
        }
        // Only the top object is unlinked from a surviving parent; its descendants go with it.
        go.Transform.DetachFromParentForDestroy();
    }

    private void DisableSubtree(GameObject go)
    {
        // In a scene teardown, the OnDisable of an earlier root may already have destroyed this
        // one.
        if (go.IsDestroyed) return;
        var subtree = new List<GameObject>();
        CollectSubtree(go, subtree);
        DisableAll(subtree);
    }

    private void DisableAll(List<GameObject> objects)
    {
        // Walks the subtree as collected beforehand, so children that an OnDisable adds are not
        // visited.
        foreach (var obj in objects)
            foreach (var c in obj.ComponentList.ToArray())
                if (c is Behaviour b && b.StageValue is LifeStage.Enabled or LifeStage.Started) CallDisable(b);
    }

    private static void CollectSubtree(GameObject go, List<GameObject> into)
    {
        // Parents go in before their children; the top-down disabling relies on this order.
        into.Add(go);
        foreach (var child in go.Transform.ChildList) CollectSubtree(child.GameObject, into);
    }

    // ---------------- finding ----------------

    public GameObject? Find(string nameOrPath)
    {
        // "Ship/Gun/Barrel" looks for an active object named "Ship" and then for "Gun/Barrel"
        // below it. A name without a slash matches at any depth, not just among roots.
        int slash = nameOrPath.IndexOf('/');
        string first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        string? rest = null;
        foreach (var o in _objects)
        {
            // No separate destroyed check is needed: DestroyObject clears the active flag too.
            if (o is null || !o.ActiveInHierarchy || o.Name != first) continue;
            if (slash < 0) return o;
            // When this object lacks the path, the search goes on to the next one with the same
            // first name. The rest of the path is cut out once, at the first match.
            var found = o.Transform.Find(rest ??= nameOrPath[(slash + 1)..]);
            if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
        }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        // With several matches, the one created first wins.
        foreach (var o in _objects)
            if (o is not null && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    /// <summary>The active objects with <paramref name="tag"/>, added to <paramref name="results"/> (nothing allocated).</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        // The list is not cleared first, so a caller reusing one must empty it or the results pile
        // up.
        foreach (var o in _objects)
            if (o is not null && o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
            if (o is not null && o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        return list.ToArray();
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (o is null || !o.ActiveInHierarchy) continue;
            // T may be an interface, as the constraint asks only for a reference type.
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o is null || !o.ActiveInHierarchy) continue;
            // Takes every matching component, so one object can contribute several. Disabled
            // behaviours are included: only the object has to be active.
            foreach (var c in o.ComponentList)
                if (c is T t && !c.ComponentDestroyed) list.Add(t);
        }
        return list.ToArray();
    }

    // ---------------- errors ----------------

    public static void ReportException(Exception ex, Component? where, string callback)
    {
        // A component that is not attached has no object to name, so it is reported like an error
        // without a source.
        string origin = where is null || !where.IsAttached ? "(no object)" : $"'{where.GameObject.Name}' {where.GetType().Name}";
        string message = $"Exception in {origin} {callback}: {ex.GetType().Name}: {ex.Message}";
        Log.Error(message + Environment.NewLine + ex.StackTrace);
        // Static, so the event is raised on the current world, even for an exception from a world
        // that has since been replaced.
        _current.ExceptionReported?.Invoke(ex, message);
    }
}
