namespace Veskaro.Platform.Engine;

/// <summary>
/// Told whenever a transform's world pose may have changed (its own pose, a parent's, or its parent),
/// so engine systems such as physics refresh only what moved instead of scanning every object.
/// </summary>
internal interface ITransformWatcher
{
    void TransformChanged(Transform transform);

    /// <summary>The transform's object moved to another physics layer.</summary>
    void LayerChanged(GameObject gameObject);
}
