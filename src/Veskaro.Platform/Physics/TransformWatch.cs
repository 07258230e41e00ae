using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>Hears every pose change of one transform and queues its colliders for a shape refresh.</summary>
internal sealed class TransformWatch : ITransformWatcher
{
    private readonly PhysicsWorld _world;

    public TransformWatch(Transform transform, PhysicsWorld world)
    {
        Transform = transform;
        _world = world;
    }

    public Transform Transform { get; }

    public readonly List<Collider> Colliders = new(1);

    public bool Queued;

    public void TransformChanged(Transform transform)
    {
        if (Queued) return;
        Queued = true;
        _world.Queue(this);
    }

    public void LayerChanged(GameObject gameObject)
    {
        for (int i = 0; i < Colliders.Count; i++) _world.LayerChanged(Colliders[i]);
    }
}
