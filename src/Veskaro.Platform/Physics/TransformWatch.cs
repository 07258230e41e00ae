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

    /// <summary>
    /// The body's group every collider here belongs to, if they all belong to one: a change then queues
    /// the body, whose members are refreshed together, instead of this watch.
    /// </summary>
    public ContactGroup? Body;

    public void TransformChanged(Transform transform)
    {
        if (Body is { } body)
        {
            _world.Queue(body);
            return;
        }
        QueueSelf();
    }

    private void QueueSelf()
    {
        if (Queued) return;
        Queued = true;
        _world.Queue(this);
    }

    /// <summary>The colliders here joined or left groups: looks again for the one body they share.</summary>
    public void Retarget()
    {
        ContactGroup? body = null;
        for (int i = 0; i < Colliders.Count; i++)
        {
            if (Colliders[i].Group is not { Body: not null } group || (body is not null && !ReferenceEquals(body, group)))
            {
                body = null;
                break;
            }
            body = group;
        }
        if (ReferenceEquals(body, Body)) return;
        Body = body;
        // News told under the old way may not have been handled yet: one refresh this way says it was heard.
        QueueSelf();
    }

    public void LayerChanged(GameObject gameObject)
    {
        for (int i = 0; i < Colliders.Count; i++) _world.LayerChanged(Colliders[i]);
    }
}
