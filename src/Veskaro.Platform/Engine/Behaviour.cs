using System.Collections;

namespace Veskaro.Platform.Engine;

/// <summary>
/// The base of every component with callbacks. Override only what you need: the engine calls
/// Update, FixedUpdate and LateUpdate only for types that override them.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    [NotCopied] internal LifeStage StageValue = LifeStage.Created;
    [NotCopied] internal bool HasStarted;
    [NotCopied] internal Scheduler? SchedulerValue;
    [NotCopied] internal int CreationOrder;
    [NotCopied] internal bool InStartQueue;
    // Where this behaviour sits in the engine's per-frame lists (-1: not in that one).
    [NotCopied] internal int UpdateSlot = -1;
    [NotCopied] internal int FixedUpdateSlot = -1;
    [NotCopied] internal int LateUpdateSlot = -1;
    [NotCopied] private bool _asleep;

    /// <summary>An enabled behaviour on an active object receives its callbacks; changing it calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && StageValue != LifeStage.Created && StageValue != LifeStage.Destroyed && GameObject.ActiveInHierarchy)
            {
                if (value) World.Current.EnableBehaviour(this);
                else World.Current.DisableBehaviour(this);
            }
        }
    }

    public LifeStage Stage => StageValue;

    /// <summary>
    /// Asleep: left out of Update, FixedUpdate and LateUpdate until <see cref="Wake"/> (every other
    /// callback, deferred call and routine goes on). For a component with nothing to do for a while,
    /// such as an effect with nothing left to show; whatever gives it work again wakes it. Being
    /// enabled again wakes it too (OnEnable runs after, and may put it back to sleep).
    /// </summary>
    public bool IsAsleep => _asleep;

    /// <summary>Leaves the per-frame callbacks until woken; from the next callback on, this very frame included.</summary>
    public void Sleep()
    {
        if (_asleep) return;
        _asleep = true;
        World.Current.DueChanged(this);
    }

    /// <summary>
    /// Takes the per-frame callbacks again, in the same order among the others as before it slept. Woken
    /// during a walk, it is called in that same walk if its turn is still to come.
    /// </summary>
    public void Wake()
    {
        if (!_asleep) return;
        _asleep = false;
        World.Current.DueChanged(this);
    }

    /// <summary>Enabling wakes: set without telling the lists, which the engine brings up to date itself.</summary>
    internal void WakeQuietly() => _asleep = false;

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled =>
        _enabled && StageValue is LifeStage.Enabled or LifeStage.Started && GameObject.ActiveInHierarchy;

    /// <summary>Once, when the object is first active after creation (or copy), before OnEnable.</summary>
    public virtual void Awake() { }

    /// <summary>Each time the behaviour becomes enabled in an active object.</summary>
    public virtual void OnEnable() { }

    /// <summary>Once, before the first fixed step or update the behaviour receives.</summary>
    public virtual void Start() { }

    /// <summary>Each frame, after the fixed steps.</summary>
    public virtual void Update() { }

    /// <summary>Each fixed step, before physics integration.</summary>
    public virtual void FixedUpdate() { }

    /// <summary>Each frame, after updates, deferred calls and routines.</summary>
    public virtual void LateUpdate() { }

    /// <summary>In a fixed step, when a collider of this object first overlaps a trigger (or a trigger of this object is entered).</summary>
    public virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>In a fixed step, when an overlap reported by OnTriggerEnter ends while both colliders are still enabled.</summary>
    public virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>When the behaviour stops being enabled in an active object (also before destruction).</summary>
    public virtual void OnDisable() { }

    /// <summary>Once, when the behaviour is destroyed, if Awake ran.</summary>
    public virtual void OnDestroy() { }

    internal Scheduler Scheduler => SchedulerValue ??= new Scheduler(this);

    // ---- Deferred calls by name ----

    /// <summary>
    /// Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.
    /// Deferred calls keep running while the behaviour is disabled or its object inactive (a hidden panel's timer
    /// still fires); only cancelling or destroying the object ends them.
    /// </summary>
    public void Invoke(string methodName, float delay) => Scheduler.AddInvoke(methodName, delay, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="delay"/>, then every <paramref name="repeatRate"/> seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate)
    {
        if (repeatRate <= 0f) throw new ArgumentOutOfRangeException(nameof(repeatRate), repeatRate, "The repeat rate is above 0.");
        Scheduler.AddInvoke(methodName, delay, repeatRate);
    }

    public void CancelInvoke(string methodName) => SchedulerValue?.CancelInvoke(methodName);

    public void CancelInvoke() => SchedulerValue?.CancelInvoke(null);

    public bool IsInvoking(string methodName) => SchedulerValue?.IsInvoking(methodName) ?? false;

    public bool IsInvoking() => SchedulerValue?.IsInvoking(null) ?? false;

    // ---- Routines ----

    /// <summary>
    /// Starts a routine: it runs to its first yield at once, then resumes after updates each frame its wait is over.
    /// Like deferred calls it goes on while the behaviour is disabled; it stops when its object goes inactive or is destroyed.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => Scheduler.StartRoutine(routine, null);

    /// <summary>Starts the routine method <paramref name="methodName"/> (no parameter, or one taking <paramref name="argument"/>).</summary>
    public Routine StartCoroutine(string methodName, object? argument = null)
    {
        IEnumerator? enumerator;
        try
        {
            enumerator = MethodCache.CreateRoutine(this, methodName, argument);
        }
        catch (ArgumentException)
        {
            // A name typed in a scene or an argument of the wrong type is the caller's slip, not a reason to end its frame.
            Log.Error($"{this}: the routine '{methodName}' cannot start with {(argument is null ? "no argument" : "an argument of type " + argument.GetType().Name)}.");
            return Routine.Finished;
        }
        if (enumerator is null)
        {
            Log.Error($"{this}: there is no routine named '{methodName}' to start.");
            return Routine.Finished;
        }
        return Scheduler.StartRoutine(enumerator, methodName);
    }

    /// <summary>Stops every routine started by this name.</summary>
    public void StopCoroutine(string methodName) => SchedulerValue?.StopRoutines(methodName);

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null) SchedulerValue?.StopRoutine(routine);
    }

    public void StopCoroutine(IEnumerator routine) => SchedulerValue?.StopRoutine(routine);

    public void StopAllCoroutines() => SchedulerValue?.StopAllRoutines();
}
