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

    /// <summary>The group of the body on this very transform: its parts' watches rely on this one to hear the body move.</summary>
    public ContactGroup? Carries;

    /// <summary>
    /// The colliders here are parts on a child of their body, whose transform's watch hears the body
    /// move: this one hears only its own transform's changes, and marks the parts stale on each.
    /// </summary>
    public bool OwnOnly;

    public bool HearsParents => !OwnOnly;

    public void TransformChanged(Transform transform)
    {
        if (Carries is { } carried) _world.Queue(carried);
        if (Body is { } body)
        {
            if (OwnOnly) MarkStale(body);
            _world.Queue(body);
        }
        else if (Colliders.Count > 0) QueueSelf();
    }

    private void QueueSelf()
    {
        if (Queued) return;
        Queued = true;
        _world.Queue(this);
    }

    private void MarkStale(ContactGroup body)
    {
        for (int i = 0; i < Colliders.Count; i++) body.Parts[Colliders[i].GroupIndex].Stale = true;
    }

    /// <summary>
    /// The colliders here joined or left groups, or the transform may have another parent: looks again
    /// for the one body they share and whether they sit right under it.
    /// </summary>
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
        bool own = body is not null && ReferenceEquals(Transform.Parent, body.Body!.Transform);
        bool changed = !ReferenceEquals(body, Body) || own != OwnOnly;
        Body = body;
        if (own != OwnOnly && ReferenceEquals(Transform.Watcher, this))
        {
            // The transform reads whether its watcher hears its parents when the watcher is set.
            Transform.Watcher = null;
            OwnOnly = own;
            Transform.Watcher = this;
        }
        else OwnOnly = own;
        if (body is not null)
        {
            if (own) _world.Carry(body);
            for (int i = 0; i < Colliders.Count; i++)
            {
                ref var part = ref body.Parts[Colliders[i].GroupIndex];
                part.Own = own;
                part.Stale |= changed;
            }
        }
        // News told under the old way may not have been handled yet: one refresh this way says it was heard.
        if (changed) QueueSelf();
    }

    public void LayerChanged(GameObject gameObject)
    {
        for (int i = 0; i < Colliders.Count; i++) _world.LayerChanged(Colliders[i]);
    }
}
