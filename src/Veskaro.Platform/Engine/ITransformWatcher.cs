namespace Veskaro.Platform.Engine;

/// <summary>
/// Told whenever a transform's world pose may have changed (its own pose, a parent's, or its parent),
/// so engine systems such as physics refresh only what moved instead of scanning every object.
/// Once told, a watcher hears nothing more until it calls <see cref="Transform.WatcherHeard"/> on its
/// transform: further changes in between would only repeat the news.
/// </summary>
internal interface ITransformWatcher
{
    void TransformChanged(Transform transform);

    /// <summary>
    /// False for a watcher that needs to hear only its transform's own changes (its local pose, its
    /// parent), each one: a system that watches the parent as well. Read when the watcher is set.
    /// </summary>
    bool HearsParents => true;

    /// <summary>The transform's object moved to another physics layer.</summary>
    void LayerChanged(GameObject gameObject) { }
}
