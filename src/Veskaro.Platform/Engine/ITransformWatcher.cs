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

    /// <summary>The transform's object moved to another physics layer.</summary>
    void LayerChanged(GameObject gameObject) { }
}
