using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    private readonly struct Pair
    {
        public Pair(ulong key, Collider trigger, Collider other)
        {
            Key = key;
            Trigger = trigger;
            Other = other;
        }

        public readonly ulong Key;
        public readonly Collider Trigger;
        public readonly Collider Other;
    }

    private HashSet<ulong> _touching = new();
    private HashSet<ulong> _touchingBefore = new();
    private List<Pair> _pairs = new();
    private List<Pair> _pairsBefore = new();
    private readonly List<Pair> _entered = new();
    private readonly List<Pair> _exited = new();
    private readonly List<Collider> _triggerCandidates = new();

    private struct CollectAll : ITreeVisitor
    {
        public Collider Self;
        public List<Collider> Into;

        public bool Visit(Collider c)
        {
            if (!ReferenceEquals(c, Self) && c.Shape.Bounds.Overlaps(Self.Shape.Bounds)) Into.Add(c);
            return true;
        }
    }

    /// <summary>
    /// Finds every trigger overlap and compares with the last step: new ones are entries, vanished
    /// ones exits. Two colliders that never moved and have no rigid body never meet, as scenery
    /// placed inside a trigger is not "entering" it.
    /// </summary>
    private void DetectTriggers()
    {
        (_touching, _touchingBefore) = (_touchingBefore, _touching);
        (_pairs, _pairsBefore) = (_pairsBefore, _pairs);
        _touching.Clear();
        _pairs.Clear();
        _entered.Clear();
        _exited.Clear();

        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (!ReferenceEquals(trigger.World, this) || !trigger.IsTrigger) continue;
            _triggerCandidates.Clear();
            var visitor = new CollectAll { Self = trigger, Into = _triggerCandidates };
            Tree.Query(trigger.Shape.Bounds, ref visitor);
            var triggerBody = trigger.AttachedRigidbody;
            for (int k = 0; k < _triggerCandidates.Count; k++)
            {
                var other = _triggerCandidates[k];
                // Two triggers meet once, from the one registered first.
                if (other.IsTrigger && other.Id < trigger.Id) continue;
                if (ReferenceEquals(other.GameObject, trigger.GameObject)) continue;
                var otherBody = other.AttachedRigidbody;
                if (triggerBody is not null && ReferenceEquals(triggerBody, otherBody)) continue;
                if (triggerBody is null && otherBody is null && !trigger.Moved && !other.Moved) continue;
                if (!Physics.LayersMeet(trigger.GameObject.Layer, other.GameObject.Layer)) continue;
                if (!Penetration.Overlaps(trigger.Shape, other.Shape)) continue;
                ulong key = PairKey(trigger.Id, other.Id);
                if (!_touching.Add(key)) continue;
                var pair = new Pair(key, trigger, other);
                _pairs.Add(pair);
                if (!_touchingBefore.Contains(key)) _entered.Add(pair);
            }
        }
        for (int i = 0; i < _pairsBefore.Count; i++)
        {
            var pair = _pairsBefore[i];
            if (_touching.Contains(pair.Key)) continue;
            // A collider switched off or destroyed simply leaves; only live ones report an exit.
            if (ReferenceEquals(pair.Trigger.World, this) && ReferenceEquals(pair.Other.World, this)) _exited.Add(pair);
        }
    }

    private static ulong PairKey(int a, int b) => a < b ? (ulong)(uint)a << 32 | (uint)b : (ulong)(uint)b << 32 | (uint)a;

    private void DeliverTriggerEvents()
    {
        for (int i = 0; i < _entered.Count; i++) Deliver(_entered[i], enter: true);
        for (int i = 0; i < _exited.Count; i++) Deliver(_exited[i], enter: false);
        _entered.Clear();
        _exited.Clear();
    }

    // Both sides hear of it: the trigger's object about the other collider and the other's object
    // about the trigger, and each side's rigid body object too when the collider sits on a child.
    private void Deliver(in Pair pair, bool enter)
    {
        var a = pair.Trigger;
        var b = pair.Other;
        if (!ReferenceEquals(a.World, this) || !ReferenceEquals(b.World, this)) return;
        var bodyA = a.AttachedRigidbody;
        var bodyB = b.AttachedRigidbody;
        Send(a.GameObject, b, enter);
        if (bodyA is not null && !ReferenceEquals(bodyA.GameObject, a.GameObject)) Send(bodyA.GameObject, b, enter);
        if (!ReferenceEquals(a.World, this) || !ReferenceEquals(b.World, this)) return;
        Send(b.GameObject, a, enter);
        if (bodyB is not null && !ReferenceEquals(bodyB.GameObject, b.GameObject)) Send(bodyB.GameObject, a, enter);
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
