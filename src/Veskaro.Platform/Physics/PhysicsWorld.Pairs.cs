using System.Runtime.InteropServices;

namespace Veskaro.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>A trigger and a collider whose index boxes overlap: a possible trigger overlap (contacts are kept between groups).</summary>
    private struct ColliderPair
    {
        public ulong Key;
        public Collider A;
        public Collider B;
        /// <summary>The colliders' index leaves, fixed while both are registered (and the pair is dropped when one leaves).</summary>
        public int ProxyA;
        public int ProxyB;
        /// <summary>For a trigger pair: overlapping at the last step (its entry was reported).</summary>
        public bool Touching;
    }

    private readonly List<ColliderPair> _pairs = new();
    private readonly HashSet<ulong> _pairKeys = new();
    private readonly List<Collider> _seeking = new();
    private bool _collidersLeft;

    /// <summary>Pairs kept from the broad phase; for tests and benchmarks.</summary>
    internal int PairCount => _pairs.Count;

    /// <summary>Looks for the colliders around <paramref name="c"/> at the start of the next step.</summary>
    private void FindPairsLater(Collider c)
    {
        if (c.SeekingPairs) return;
        c.SeekingPairs = true;
        _seeking.Add(c);
    }

    private struct PairFinder : ITreeVisitor<Collider>
    {
        public PhysicsWorld World;
        public Collider Self;

        public bool Visit(Collider other)
        {
            if (!ReferenceEquals(other, Self)) World.AddPair(Self, other);
            return true;
        }
    }

    /// <summary>New pairs around the colliders that moved out of their boxes (or changed kind), and old pairs that drifted apart dropped.</summary>
    private void UpdatePairs()
    {
        for (int i = 0; i < _seeking.Count; i++)
        {
            var c = _seeking[i];
            c.SeekingPairs = false;
            if (!ReferenceEquals(c.World, this)) continue;
            var finder = new PairFinder { World = this, Self = c };
            // Only pairs with a trigger are kept here: a trigger looks at everything, a solid collider at the triggers.
            (c.IsTrigger ? Tree : TriggerTree).Query(Tree.FatBox(c.Proxy), ref finder);
        }
        _seeking.Clear();

        // Enlarged boxes change only when a leaf is re-inserted; a pair of leaves that both kept
        // theirs since the last pass still overlaps, so only pairs with a changed leaf are looked at,
        // unless a collider left, when every pair is (its leaf may now hold another collider).
        bool anyLeft = _collidersLeft;
        _collidersLeft = false;
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (int i = 0; i < _pairs.Count; i++)
        {
            ref var p = ref pairs[i];
            if (!anyLeft && !Tree.ChangedThisEpoch(p.ProxyA) && !Tree.ChangedThisEpoch(p.ProxyB)) continue;
            bool alive = ReferenceEquals(p.A.World, this) && ReferenceEquals(p.B.World, this);
            if (alive)
            {
                // A collider switched off and on again has a new leaf.
                p.ProxyA = p.A.Proxy;
                p.ProxyB = p.B.Proxy;
                if (Tree.FatBox(p.ProxyA).Overlaps(Tree.FatBox(p.ProxyB))) continue;
            }
            // Drifting apart ends an overlap; a collider switched off or destroyed simply leaves.
            if (alive && p.Touching) _exited.Add(new TriggerEvent(p.A, p.B));
            _pairKeys.Remove(p.Key);
            int last = _pairs.Count - 1;
            pairs[i] = pairs[last];
            _pairs.RemoveAt(last);
            pairs = CollectionsMarshal.AsSpan(_pairs);
            i--;
        }
        Tree.NextEpoch();
    }

    private void AddPair(Collider a, Collider b)
    {
        if (ReferenceEquals(a.GameObject, b.GameObject)) return;
        var ba = a.AttachedRigidbody;
        var bb = b.AttachedRigidbody;
        if (ba is not null && ReferenceEquals(ba, bb)) return;
        if (!a.IsTrigger && !b.IsTrigger) return;
        // A trigger meets bodies and colliders moved by script.
        if (ba is null && bb is null && !a.Moved && !b.Moved) return;
        ulong key = a.Id < b.Id ? (ulong)(uint)a.Id << 32 | (uint)b.Id : (ulong)(uint)b.Id << 32 | (uint)a.Id;
        if (!_pairKeys.Add(key)) return;
        // The collider registered first is A, so the order of a pair never depends on which side found it.
        if (a.Id > b.Id) (a, b) = (b, a);
        _pairs.Add(new ColliderPair { Key = key, A = a, B = b, ProxyA = a.Proxy, ProxyB = b.Proxy });
    }
}
