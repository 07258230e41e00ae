namespace Veskaro.Platform.Engine;

/// <summary>A listener list: listeners run in the order they were added, on the thread that invokes.</summary>
public sealed class EngineEvent
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        // A listener may add or remove listeners; those changes apply from the next invocation.
        var snapshot = _listeners.Count == 1 ? null : _listeners.ToArray();
        if (snapshot is null)
        {
            Call(_listeners[0]);
            return;
        }
        foreach (var listener in snapshot) Call(listener);
    }

    private static void Call(Action listener)
    {
        try
        {
            listener();
        }
        catch (Exception ex)
        {
            World.ReportException(ex, listener.Target as Component, "event listener");
        }
    }

    internal IReadOnlyList<Action> Listeners => _listeners;
}
