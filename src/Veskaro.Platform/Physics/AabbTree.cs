using System.Numerics;
using Veskaro.Platform.Engine;

namespace Veskaro.Platform.Physics;

/// <summary>Receives the leaves a tree query reaches.</summary>
internal interface ITreeVisitor<in T>
{
    /// <summary>False stops the query.</summary>
    bool Visit(T item);
}

/// <summary>Receives the leaves a ray reaches; returns the new ray length (shorter to clip, negative to stop).</summary>
internal interface ITreeRayVisitor<in T>
{
    float Visit(T item, float maxT);
}

/// <summary>
/// A dynamic bounding-volume tree (over colliders, or over the groups that meet in contacts): leaves hold a slightly enlarged box so a body
/// that moves a little needs no update, and the tree keeps itself balanced by rotations so a query
/// touches about log(n) nodes whatever the layout of the scene.
/// </summary>
internal sealed class AabbTree<T> where T : class
{
    private const int Null = -1;

    private struct Node
    {
        public Bounds Box;
        public int Parent; // the next free node while on the free list
        public int Child1;
        public int Child2;
        public int Height; // leaf 0, free -1
        public T? Item;

        public readonly bool IsLeaf => Child1 == Null;
    }

    private Node[] _nodes = new Node[16];
    // Beside the nodes rather than in them, so a walk down the tree reads less: the epoch when a
    // leaf's box last changed.
    private int[] _changed = new int[16];
    private int _root = Null;
    private int _free;
    private int _nodeCount;

    public int NodeCount => _nodeCount;

    public AabbTree()
    {
        InitFreeList(0);
    }

    public int LeafCount { get; private set; }

    public int Height => _root == Null ? 0 : _nodes[_root].Height;

    private void InitFreeList(int from)
    {
        for (int i = from; i < _nodes.Length - 1; i++)
        {
            _nodes[i].Parent = i + 1;
            _nodes[i].Height = -1;
        }
        _nodes[^1].Parent = Null;
        _nodes[^1].Height = -1;
        _free = from;
    }

    private int Allocate()
    {
        if (_free == Null)
        {
            int old = _nodes.Length;
            Array.Resize(ref _nodes, old * 2);
            Array.Resize(ref _changed, old * 2);
            Array.Resize(ref _build, old * 2);
            Array.Resize(ref _buildCentres, old * 2);
            InitFreeList(old);
        }
        int id = _free;
        _free = _nodes[id].Parent;
        _nodes[id] = new Node { Parent = Null, Child1 = Null, Child2 = Null, Height = 0 };
        _nodeCount++;
        return id;
    }

    private void Release(int id)
    {
        _nodes[id] = new Node { Parent = _free, Height = -1, Child1 = Null, Child2 = Null };
        _free = id;
        _nodeCount--;
    }

    /// <summary>The margin a leaf gets around its tight box: enough that small moves cost nothing.</summary>
    private static float Margin(in Bounds tight)
    {
        var s = tight.Size;
        float largest = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        return Math.Clamp(largest * 0.1f, 0.05f, 1f);
    }

    public int Insert(in Bounds tight, T item) => NewLeaf(Fatten(tight, Vector3.Zero), item);

    /// <summary>A leaf with the enlarged box given as it is (an index that mirrors another's leaves).</summary>
    public int InsertExact(in Bounds box, T item) => NewLeaf(box, item);

    private int NewLeaf(in Bounds box, T item)
    {
        int leaf = Allocate();
        _nodes[leaf].Box = box;
        _changed[leaf] = Epoch;
        _nodes[leaf].Item = item;
        InsertLeaf(leaf);
        LeafCount++;
        return leaf;
    }

    /// <summary>Gives a leaf of <see cref="InsertExact"/> its new box.</summary>
    public void MoveExact(int proxy, in Bounds box)
    {
        _reinsertions++;
        RemoveLeaf(proxy);
        _nodes[proxy].Box = box;
        _changed[proxy] = Epoch;
        InsertLeaf(proxy);
    }

    public void Remove(int proxy)
    {
        RemoveLeaf(proxy);
        Release(proxy);
        LeafCount--;
    }

    /// <summary>
    /// Updates a leaf for its new tight box; true when it had to be re-inserted. A moving collider
    /// passes how far it goes per step, and its leaf is stretched ahead of it so it is re-inserted
    /// only every few steps.
    /// </summary>
    public bool Move(int proxy, in Bounds tight, Vector3 displacement)
    {
        var box = _nodes[proxy].Box;
        return Move(proxy, tight, displacement, ref box);
    }

    /// <summary>
    /// As <see cref="Move(int, in Bounds, Vector3)"/>, with the caller's copy of the leaf's enlarged box,
    /// which it keeps up to date: a move that stays inside reads nothing of the tree.
    /// </summary>
    public bool Move(int proxy, in Bounds tight, Vector3 displacement, ref Bounds box)
    {
        if (box.Contains(tight))
        {
            // Still inside, but a leaf much larger than needed (an object that shrank, stopped or
            // turned round) is refitted. The trail behind a mover may be as long as its reach ahead.
            var slack = new Vector3(Margin(tight) * 5f) + Vector3.Abs(displacement) * PredictionSteps;
            var loose = new Bounds(tight.Min - slack, tight.Max + slack);
            if (loose.Contains(box)) return false;
        }
        _reinsertions++;
        var fat = Fatten(tight, displacement);
        box = fat;
        _changed[proxy] = Epoch;
        if (GrowInPlace(proxy, fat)) return true;
        RemoveLeaf(proxy);
        _nodes[proxy].Box = fat;
        InsertLeaf(proxy);
        return true;
    }

    /// <summary>How many levels up a moved leaf looks for an inner box that holds its new one already.</summary>
    private const int GrowLevels = 3;

    // A leaf that has only just left its box (a body in a crowd, jostled to and fro) stays where it
    // is when one of its nearest ancestors holds the new box already: the boxes below that one grow
    // round it, instead of the leaf being taken out and put back from the top. The inner boxes
    // grow looser for it, but the moves count towards the tree's wear, so it is built afresh in time.
    private bool GrowInPlace(int leaf, in Bounds box)
    {
        int holder = _nodes[leaf].Parent;
        for (int level = 0; ; level++)
        {
            if (holder == Null || level == GrowLevels) return false;
            if (_nodes[holder].Box.Contains(box)) break;
            holder = _nodes[holder].Parent;
        }
        _nodes[leaf].Box = box;
        for (int n = _nodes[leaf].Parent; n != holder; n = _nodes[n].Parent) _nodes[n].Box = Bounds.Union(_nodes[n].Box, box);
        return true;
    }

    private static Bounds Fatten(in Bounds tight, Vector3 displacement)
    {
        var fat = tight.Expanded(Margin(tight));
        var ahead = displacement * PredictionSteps;
        return new Bounds(fat.Min + Vector3.Min(ahead, Vector3.Zero), fat.Max + Vector3.Max(ahead, Vector3.Zero));
    }

    /// <summary>How many steps of motion a moving leaf's box reaches ahead.</summary>
    private const float PredictionSteps = 8f;

    public Bounds FatBox(int proxy) => _nodes[proxy].Box;

    /// <summary>Moves on when the pairs have been brought up to date; leaves changed after that carry the new value.</summary>
    public int Epoch { get; private set; }

    public void NextEpoch() => Epoch++;

    /// <summary>The leaf's enlarged box changed in the current epoch.</summary>
    public bool ChangedThisEpoch(int proxy) => _changed[proxy] == Epoch;

    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }

        // Walk down choosing the child whose box grows least (surface-area heuristic).
        var leafBox = _nodes[leaf].Box;
        int index = _root;
        while (!_nodes[index].IsLeaf)
        {
            int c1 = _nodes[index].Child1;
            int c2 = _nodes[index].Child2;
            float area = _nodes[index].Box.Perimeter;
            float combined = Bounds.Union(_nodes[index].Box, leafBox).Perimeter;
            float cost = 2f * combined;
            float inheritance = 2f * (combined - area);
            float cost1 = ChildCost(c1, leafBox) + inheritance;
            float cost2 = ChildCost(c2, leafBox) + inheritance;
            if (cost < cost1 && cost < cost2) break;
            index = cost1 < cost2 ? c1 : c2;
        }

        int sibling = index;
        int oldParent = _nodes[sibling].Parent;
        int newParent = Allocate();
        _nodes[newParent].Parent = oldParent;
        _nodes[newParent].Box = Bounds.Union(leafBox, _nodes[sibling].Box);
        _nodes[newParent].Height = _nodes[sibling].Height + 1;
        _nodes[newParent].Child1 = sibling;
        _nodes[newParent].Child2 = leaf;
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        if (oldParent == Null) _root = newParent;
        else if (_nodes[oldParent].Child1 == sibling) _nodes[oldParent].Child1 = newParent;
        else _nodes[oldParent].Child2 = newParent;

        Refit(_nodes[leaf].Parent);
    }

    private float ChildCost(int child, in Bounds leafBox)
    {
        float union = Bounds.Union(leafBox, _nodes[child].Box).Perimeter;
        return _nodes[child].IsLeaf ? union : union - _nodes[child].Box.Perimeter;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }
        int parent = _nodes[leaf].Parent;
        int grand = _nodes[parent].Parent;
        int sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        if (grand != Null)
        {
            if (_nodes[grand].Child1 == parent) _nodes[grand].Child1 = sibling;
            else _nodes[grand].Child2 = sibling;
            _nodes[sibling].Parent = grand;
            Release(parent);
            Refit(grand);
        }
        else
        {
            _root = sibling;
            _nodes[sibling].Parent = Null;
            Release(parent);
        }
        _nodes[leaf].Parent = Null;
    }

    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            int c1 = _nodes[index].Child1;
            int c2 = _nodes[index].Child2;
            _nodes[index].Height = 1 + Math.Max(_nodes[c1].Height, _nodes[c2].Height);
            _nodes[index].Box = Bounds.Union(_nodes[c1].Box, _nodes[c2].Box);
            index = _nodes[index].Parent;
        }
    }

    /// <summary>Rotates the subtree at <paramref name="a"/> when one side is deeper by 2 or more; returns its new root.</summary>
    private int Balance(int a)
    {
        ref var A = ref _nodes[a];
        if (A.IsLeaf || A.Height < 2) return a;
        int b = A.Child1, c = A.Child2;
        int balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1) return Rotate(a, c, b, rightHeavy: true);
        if (balance < -1) return Rotate(a, b, c, rightHeavy: false);
        return a;
    }

    // Lifts the deeper child "up" above "a"; "other" is a's shallower child.
    private int Rotate(int a, int up, int other, bool rightHeavy)
    {
        int f = _nodes[up].Child1, g = _nodes[up].Child2;
        _nodes[up].Child1 = a;
        _nodes[up].Parent = _nodes[a].Parent;
        _nodes[a].Parent = up;
        int parent = _nodes[up].Parent;
        if (parent == Null) _root = up;
        else if (_nodes[parent].Child1 == a) _nodes[parent].Child1 = up;
        else _nodes[parent].Child2 = up;

        // Keep the taller grandchild under "up"; the other goes down to "a".
        int keep = _nodes[f].Height > _nodes[g].Height ? f : g;
        int give = keep == f ? g : f;
        _nodes[up].Child2 = keep;
        if (rightHeavy) _nodes[a].Child2 = give;
        else _nodes[a].Child1 = give;
        _nodes[give].Parent = a;
        _nodes[a].Box = Bounds.Union(_nodes[other].Box, _nodes[give].Box);
        _nodes[a].Height = 1 + Math.Max(_nodes[other].Height, _nodes[give].Height);
        _nodes[up].Box = Bounds.Union(_nodes[a].Box, _nodes[keep].Box);
        _nodes[up].Height = 1 + Math.Max(_nodes[a].Height, _nodes[keep].Height);
        return up;
    }

    // Moved leaves are put back one by one where they grow the tree least, and the rotations keep it
    // shallow, but in a crowd that keeps moving the inner boxes come to overlap more and more: a ray
    // through it ends up testing many times the nodes it would in a tree built afresh. So once as
    // many leaves have been put back as the tree holds, the inner nodes are built again from the top.
    private int _reinsertions;
    private int[] _build = new int[16];
    private Vector3[] _buildCentres = new Vector3[16];

    /// <summary>Builds the inner nodes again when the leaves have been moved about enough to wear the tree; outside any query.</summary>
    public void RebuildIfWorn()
    {
        if (_reinsertions < Math.Max(LeafCount, 64)) return;
        Rebuild();
    }

    /// <summary>Builds the inner nodes again from the top; leaves keep their ids, boxes and epochs.</summary>
    public void Rebuild()
    {
        _reinsertions = 0;
        if (LeafCount < 3) return;
        int n = 0;
        Span<int> stack = stackalloc int[128];
        int top = 0;
        stack[top++] = _root;
        while (top > 0)
        {
            int id = stack[--top];
            if (_nodes[id].IsLeaf)
            {
                Collect(id, ref n);
                continue;
            }
            int c1 = _nodes[id].Child1, c2 = _nodes[id].Child2;
            Release(id);
            if (top + 2 > stack.Length) { CollectSpilled(c1, ref n); CollectSpilled(c2, ref n); continue; }
            stack[top++] = c1;
            stack[top++] = c2;
        }
        _root = Build(0, n);
        _nodes[_root].Parent = Null;
    }

    private void CollectSpilled(int id, ref int n)
    {
        if (_nodes[id].IsLeaf)
        {
            Collect(id, ref n);
            return;
        }
        int c1 = _nodes[id].Child1, c2 = _nodes[id].Child2;
        Release(id);
        CollectSpilled(c1, ref n);
        CollectSpilled(c2, ref n);
    }

    // The leaves' centres go side by side, so the splits below read one array instead of the nodes.
    private void Collect(int leaf, ref int n)
    {
        _build[n] = leaf;
        _buildCentres[n] = _nodes[leaf].Box.Center;
        n++;
    }

    // Splits the leaves at the middle of their centres' spread along its longest axis (in half by
    // count when they all fall on one side), and joins the two halves under a new node.
    private int Build(int start, int count)
    {
        if (count == 1) return _build[start];
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        var centres = _buildCentres;
        for (int i = start; i < start + count; i++)
        {
            lo = Vector3.Min(lo, centres[i]);
            hi = Vector3.Max(hi, centres[i]);
        }
        var extent = hi - lo;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        float middle = (RayTests.Get(lo, axis) + RayTests.Get(hi, axis)) * 0.5f;
        int left = start, right = start + count - 1;
        while (left <= right)
        {
            if (RayTests.Get(centres[left], axis) < middle)
            {
                left++;
                continue;
            }
            (_build[left], _build[right]) = (_build[right], _build[left]);
            (centres[left], centres[right]) = (centres[right], centres[left]);
            right--;
        }
        int split = left - start;
        if (split == 0 || split == count) split = count / 2;
        int a = Build(start, split);
        int b = Build(start + split, count - split);
        int node = Allocate();
        _nodes[node].Child1 = a;
        _nodes[node].Child2 = b;
        _nodes[a].Parent = node;
        _nodes[b].Parent = node;
        _nodes[node].Box = Bounds.Union(_nodes[a].Box, _nodes[b].Box);
        _nodes[node].Height = 1 + Math.Max(_nodes[a].Height, _nodes[b].Height);
        return node;
    }

    /// <summary>Every leaf whose enlarged box overlaps <paramref name="box"/>.</summary>
    public void Query<TVisitor>(in Bounds box, ref TVisitor visitor) where TVisitor : struct, ITreeVisitor<T>
    {
        if (_root == Null) return;
        Span<int> stack = stackalloc int[128];
        int top = 0;
        stack[top++] = _root;
        var nodes = _nodes;
        while (top > 0)
        {
            int id = stack[--top];
            ref var node = ref nodes[id];
            if (!node.Box.Overlaps(box)) continue;
            if (node.IsLeaf)
            {
                if (!visitor.Visit(node.Item!)) return;
                continue;
            }
            if (top + 2 > stack.Length) { QuerySpilled(id, box, ref visitor); continue; }
            stack[top++] = node.Child1;
            stack[top++] = node.Child2;
        }
    }

    // A tree deeper than the stack (never seen in practice): finish that branch recursively.
    private void QuerySpilled<TVisitor>(int id, in Bounds box, ref TVisitor visitor) where TVisitor : struct, ITreeVisitor<T>
    {
        ref var node = ref _nodes[id];
        if (!node.Box.Overlaps(box)) return;
        if (node.IsLeaf) { visitor.Visit(node.Item!); return; }
        QuerySpilled(node.Child1, box, ref visitor);
        QuerySpilled(node.Child2, box, ref visitor);
    }

    /// <summary>
    /// Leaves along origin + t·dir for t in [0, maxT], nearest subtrees first; the visitor may shorten the ray.
    /// <paramref name="inflate"/> grows every box (for swept spheres).
    /// </summary>
    public void RayCast<TVisitor>(Vector3 origin, Vector3 dir, float maxT, float inflate, ref TVisitor visitor) where TVisitor : struct, ITreeRayVisitor<T>
    {
        if (_root == Null) return;
        var inv = Bounds.SafeInverse(dir);
        var grow = new Vector3(inflate);
        Span<int> stack = stackalloc int[128];
        int top = 0;
        stack[top++] = _root;
        var nodes = _nodes;
        while (top > 0)
        {
            int id = stack[--top];
            ref var node = ref nodes[id];
            var box = inflate > 0f ? new Bounds(node.Box.Min - grow, node.Box.Max + grow) : node.Box;
            if (!box.RayHits(origin, inv, maxT)) continue;
            if (node.IsLeaf)
            {
                maxT = visitor.Visit(node.Item!, maxT);
                if (maxT < 0f) return;
                continue;
            }
            if (top + 2 > stack.Length)
            {
                maxT = RaySpilled(node.Child1, origin, inv, maxT, grow, ref visitor);
                if (maxT >= 0f) maxT = RaySpilled(node.Child2, origin, inv, maxT, grow, ref visitor);
                if (maxT < 0f) return;
                continue;
            }
            // Visit the nearer child first so a closest-hit query clips the farther one early.
            int c1 = node.Child1, c2 = node.Child2;
            float d1 = Vector3.DistanceSquared(nodes[c1].Box.Center, origin);
            float d2 = Vector3.DistanceSquared(nodes[c2].Box.Center, origin);
            if (d1 < d2) { stack[top++] = c2; stack[top++] = c1; }
            else { stack[top++] = c1; stack[top++] = c2; }
        }
    }

    private float RaySpilled<TVisitor>(int id, Vector3 origin, Vector3 inv, float maxT, Vector3 grow, ref TVisitor visitor) where TVisitor : struct, ITreeRayVisitor<T>
    {
        ref var node = ref _nodes[id];
        var box = new Bounds(node.Box.Min - grow, node.Box.Max + grow);
        if (!box.RayHits(origin, inv, maxT)) return maxT;
        if (node.IsLeaf) return visitor.Visit(node.Item!, maxT);
        maxT = RaySpilled(node.Child1, origin, inv, maxT, grow, ref visitor);
        return maxT < 0f ? maxT : RaySpilled(node.Child2, origin, inv, maxT, grow, ref visitor);
    }

    /// <summary>Checks parent links, heights and boxes; for tests.</summary>
    internal void Validate()
    {
        if (_root == Null) return;
        if (_nodes[_root].Parent != Null) throw new InvalidOperationException("root has a parent");
        int leaves = ValidateNode(_root);
        if (leaves != LeafCount) throw new InvalidOperationException($"{leaves} leaves reachable, {LeafCount} counted");
    }

    private int ValidateNode(int id)
    {
        ref var n = ref _nodes[id];
        if (n.IsLeaf)
        {
            if (n.Height != 0 || n.Item is null) throw new InvalidOperationException("bad leaf");
            return 1;
        }
        int c1 = n.Child1, c2 = n.Child2;
        if (_nodes[c1].Parent != id || _nodes[c2].Parent != id) throw new InvalidOperationException("bad parent link");
        if (n.Height != 1 + Math.Max(_nodes[c1].Height, _nodes[c2].Height)) throw new InvalidOperationException("bad height");
        if (!n.Box.Contains(_nodes[c1].Box) || !n.Box.Contains(_nodes[c2].Box)) throw new InvalidOperationException("box does not enclose its children");
        return ValidateNode(c1) + ValidateNode(c2);
    }
}
