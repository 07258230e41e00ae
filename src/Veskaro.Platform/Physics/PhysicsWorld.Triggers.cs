using System.Runtime.InteropServices;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    private readonly struct TriggerEvent
    {
        public TriggerEvent(Collider a, Collider b)
        {
            A = a;
            B = b;
        }

        public readonly Collider A;
        public readonly Collider B;
    }

    private readonly List<TriggerEvent> _entered = new();
    private readonly List<TriggerEvent> _exited = new();

    /// <summary>
    /// Compares every trigger pair's overlap with the last step: new overlaps are entries, ended ones
    /// exits. Two colliders that never moved and have no rigid body never meet, as scenery placed
    /// inside a trigger is not "entering" it.
    /// </summary>
    private void DetectTriggers()
    {
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref var p = ref pairs[i];
            var a = p.A;
            var b = p.B;
            if (!a.IsTrigger && !b.IsTrigger)
            {
                p.Touching = false;
                continue;
            }
            bool overlapping = Meet(a, b) && Penetration.Overlaps(a.Shape, b.Shape);
            if (overlapping == p.Touching) continue;
            p.Touching = overlapping;
            (overlapping ? _entered : _exited).Add(new TriggerEvent(a, b));
        }
    }

    private bool Meet(Collider a, Collider b)
    {
        var ba = a.AttachedRigidbody;
        var bb = b.AttachedRigidbody;
        if (ba is not null && ReferenceEquals(ba, bb)) return false;
        if (ba is null && bb is null && !a.Moved && !b.Moved) return false;
        return LayersMeet(a.GameObject.Layer, b.GameObject.Layer);
    }

    private void DeliverTriggerEvents()
    {
        for (int i = 0; i < _entered.Count; i++) Deliver(_entered[i], enter: true);
        for (int i = 0; i < _exited.Count; i++) Deliver(_exited[i], enter: false);
        _entered.Clear();
        _exited.Clear();
    }

    // Both sides hear of it: each collider's object about the other collider, and each side's
    // rigid body object too when the collider sits on a child of it.
    private void Deliver(in TriggerEvent e, bool enter)
    {
        // The trigger's side first, so a trigger hears of what entered before the entrant reacts.
        var first = e.A.IsTrigger ? e.A : e.B;
        var second = ReferenceEquals(first, e.A) ? e.B : e.A;
        if (!ReferenceEquals(first.World, this) || !ReferenceEquals(second.World, this)) return;
        var bodyFirst = first.AttachedRigidbody;
        var bodySecond = second.AttachedRigidbody;
        Send(first.GameObject, second, enter);
        if (bodyFirst is not null && !ReferenceEquals(bodyFirst.GameObject, first.GameObject)) Send(bodyFirst.GameObject, second, enter);
        if (!ReferenceEquals(first.World, this) || !ReferenceEquals(second.World, this)) return;
        Send(second.GameObject, first, enter);
        if (bodySecond is not null && !ReferenceEquals(bodySecond.GameObject, second.GameObject)) Send(bodySecond.GameObject, first, enter);
    }

    private static void Send(GameObject target, Collider other, bool enter)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || b.StageValue != LifeStage.Started || b.ComponentDestroyed) continue;
            try
            {
                if (enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                World.ReportException(ex, b, enter ? nameof(Behaviour.OnTriggerEnter) : nameof(Behaviour.OnTriggerExit));
            }
        }
    }
}
