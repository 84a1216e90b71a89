using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Physics;

/// <summary>Receives the items whose boxes overlap a query box; returns false to stop the query.</summary>
internal interface IBoxVisitor<in T>
{
    bool Visit(T item);
}

/// <summary>Receives the items whose boxes a ray enters; returns the new ray length (shorter to prune farther boxes).</summary>
internal interface IRayVisitor<in T>
{
    float Visit(T item, float maxDistance);
}

/// <summary>
/// A dynamic bounding volume tree: leaves hold items with (possibly enlarged) boxes, inner nodes the union of their
/// children. Insertion picks the sibling with the least added surface area and rotations keep the tree balanced, so
/// queries visit O(log n) nodes for small query volumes. Leaves keep their index while they move, so callers can hold
/// on to it as a handle. Visitors are generic structs, so queries neither allocate nor call through interfaces.
/// <para>Rays walk a second array that holds, for each inner node, both children's boxes in one 64-byte entry: a ray
/// tests the two children of the node it stands on without fetching them, which halves its trips to memory. The entry
/// keeps each axis's four bounds side by side, so both children are tested in the same vector operations. Every
/// change that refits a node refreshes its entry there.</para>
/// </summary>
internal sealed class AabbTree<T>
    where T : class
{
    private const int Null = -1;
    private const int StackSize = 256;

    private const int Bins = 12;
    private Node[] _nodes = new Node[64];
    private ChildBoxes[] _childBoxes = new ChildBoxes[64];
    private int[] _rebuildLeaves = Array.Empty<int>();
    private Vector3[] _rebuildCentres = Array.Empty<Vector3>();
    private int _count;
    private int _free = Null;
    private int _root = Null;

    /// <summary>Number of items in the tree.</summary>
    public int LeafCount { get; private set; }

    /// <summary>Height of the tree (0 for a single leaf, -1 when empty).</summary>
    public int Height => _root == Null ? -1 : _nodes[_root].Height;

    public int Insert(in Aabb box, T item)
    {
        int leaf = Allocate();
        ref Node node = ref _nodes[leaf];
        node.Min = box.Min;
        node.Max = box.Max;
        node.Item = item;
        node.Height = 0;
        node.Child1 = Null;
        node.Child2 = Null;
        InsertLeaf(leaf);
        LeafCount++;
        Churn++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
        LeafCount--;
        Churn++;
    }

    /// <summary>Gives a leaf a new box and re-seats it in the tree.</summary>
    public void Move(int leaf, in Aabb box)
    {
        RemoveLeaf(leaf);
        _nodes[leaf].Min = box.Min;
        _nodes[leaf].Max = box.Max;
        InsertLeaf(leaf);
    }

    public Aabb BoxOf(int leaf) => new(_nodes[leaf].Min, _nodes[leaf].Max);

    /// <summary>Inserts and removals since the last rebuild; incremental insertion loosens the tree as they add up.</summary>
    public int Churn { get; private set; }

    /// <summary>
    /// Rebuilds every inner node top-down from the current leaves, splitting each set where the summed surface area of
    /// the two halves is least (binned along the widest axis of the centres). A leaf that dominates its set (a ground
    /// slab under a whole level) is split off on its own first, so it does not inflate every node below. Leaves keep
    /// their indices.
    /// </summary>
    public void Rebuild()
    {
        Churn = 0;
        if (LeafCount < 3)
        {
            return;
        }

        if (_rebuildLeaves.Length < LeafCount)
        {
            _rebuildLeaves = new int[LeafCount * 2];
            _rebuildCentres = new Vector3[LeafCount * 2];
        }

        int n = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_nodes[i].Height == 0)
            {
                _rebuildLeaves[n++] = i;
            }
            else if (_nodes[i].Height > 0)
            {
                Release(i);
            }
        }

        for (int i = 0; i < n; i++)
        {
            ref Node leaf = ref _nodes[_rebuildLeaves[i]];
            _rebuildCentres[i] = (leaf.Min + leaf.Max) * 0.5f;
        }

        _root = Build(0, n, Null);
    }

    [SkipLocalsInit]
    public void Query<TVisitor>(in Aabb box, ref TVisitor visitor)
        where TVisitor : struct, IBoxVisitor<T>, allows ref struct
    {
        if (_root == Null)
        {
            return;
        }

        Span<int> stack = stackalloc int[StackSize];
        int top = 0;
        stack[top++] = _root;
        Vector3 qMin = box.Min;
        Vector3 qMax = box.Max;
        Node[] nodes = _nodes;
        while (top > 0)
        {
            int index = stack[--top];
            ref Node node = ref nodes[index];
            if (node.Min.X > qMax.X || node.Min.Y > qMax.Y || node.Min.Z > qMax.Z
                || node.Max.X < qMin.X || node.Max.Y < qMin.Y || node.Max.Z < qMin.Z)
            {
                continue;
            }

            if (node.Height == 0)
            {
                if (!visitor.Visit(node.Item!))
                {
                    return;
                }

                continue;
            }

            stack[top++] = node.Child1;
            stack[top++] = node.Child2;
        }
    }

    /// <summary>
    /// Visits leaves a ray enters, nearest box first, skipping boxes beyond the visitor's current length. Boxes are
    /// grown by <paramref name="inflate"/> on every side, which turns the ray into a swept sphere's broadphase.
    /// </summary>
    [SkipLocalsInit]
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float maxDistance, float inflate, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor<T>
    {
        if (_root == Null)
        {
            return;
        }

        // A zero component would give 0 × ∞ in the slab test; a huge finite inverse gives the same answer safely.
        Vector3 inv = new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        // Box corners are compared against the origin shifted by the sweep radius: min - r - o and max + r - o.
        Vector3 low = origin + new Vector3(inflate);
        Vector3 high = origin - new Vector3(inflate);

        // The same, laid out as the entries are: per axis (low, low, high, high) against (min1, min2, max1, max2).
        Vector128<float> shiftX = Vector128.Create(low.X, low.X, high.X, high.X);
        Vector128<float> shiftY = Vector128.Create(low.Y, low.Y, high.Y, high.Y);
        Vector128<float> shiftZ = Vector128.Create(low.Z, low.Z, high.Z, high.Z);
        Vector128<float> invX = Vector128.Create(inv.X);
        Vector128<float> invY = Vector128.Create(inv.Y);
        Vector128<float> invZ = Vector128.Create(inv.Z);
        Node[] nodes = _nodes;
        ChildBoxes[] boxes = _childBoxes;
        float enterRoot = Enter(nodes[_root].Min, nodes[_root].Max, low, high, inv, maxDistance);
        if (!(enterRoot <= float.MinNative(maxDistance, float.MaxValue)))
        {
            return;
        }

        // Stack entries are inner nodes, or ~index for leaves, so a leaf is told apart without reading its node. Each
        // step pops one entry and pushes at most two, so the stack never holds more than the tree is high plus one:
        // with the height checked once here, the loop indexes it without a bounds check per push and pop.
        if (nodes[_root].Height >= StackSize - 2)
        {
            throw new InvalidOperationException($"The broadphase tree is {nodes[_root].Height} levels high; rotations should keep it far lower.");
        }

        Span<StackEntry> stackSpan = stackalloc StackEntry[StackSize];
        ref StackEntry stack = ref MemoryMarshal.GetReference(stackSpan);
        int top = 0;
        stack = new StackEntry(nodes[_root].Height == 0 ? ~_root : _root, enterRoot);
        top++;
        while (top > 0)
        {
            top--;
            ref StackEntry popped = ref Unsafe.Add(ref stack, top);
            if (popped.Enter > maxDistance)
            {
                continue;
            }

            int entry = popped.Node;
            if (entry < 0)
            {
                maxDistance = visitor.Visit(nodes[~entry].Item!, maxDistance);
                continue;
            }

            ref ChildBoxes node = ref boxes[entry];
            int c1 = node.Child1;
            int c2 = node.Child2;
            Vector128<float> enter = EnterBoth(ref node, shiftX, shiftY, shiftZ, invX, invY, invZ, maxDistance);
            float t1 = enter.ToScalar();
            float t2 = enter.GetElement(1);

            // The nearer child goes on top, so it is visited first and may shorten the ray for the farther one. Which
            // child is nearer and whether the ray enters each is a coin toss for the branch predictor, so both are
            // picked by arithmetic, and each entry is written whether or not it is kept.
            // A missed box enters at +∞, which an endless ray would otherwise keep.
            float limit = float.MinNative(maxDistance, float.MaxValue);
            int swap = -Bit(t1 > t2);
            int near = c1 ^ ((c1 ^ c2) & swap);
            int far = c1 ^ c2 ^ near;
            float tNear = float.MinNative(t2, t1);
            float tFar = float.MaxNative(t2, t1);
            Unsafe.Add(ref stack, top) = new StackEntry(far, tFar);
            top += Bit(tFar <= limit);
            Unsafe.Add(ref stack, top) = new StackEntry(near, tNear);
            top += Bit(tNear <= limit);
        }
    }

    /// <summary>Distance at which the ray enters the node's box (grown by the sweep radius), or +∞ when it misses.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Enter(Vector3 min, Vector3 max, Vector3 low, Vector3 high, Vector3 inv, float maxDistance)
    {
        // The native min/max skip NaN handling; the inverse direction is finite, so no NaN can arise here.
        Vector3 a = (min - low) * inv;
        Vector3 b = (max - high) * inv;
        Vector3 near = Vector3.MaxNative(Vector3.MinNative(a, b), Vector3.Zero);
        Vector3 far = Vector3.MinNative(Vector3.MaxNative(a, b), new Vector3(maxDistance));
        // Native scalar min/max become single instructions; compare-and-pick would be a branch the predictor keeps
        // getting wrong, several times per node.
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), near.Z);
        float exit = float.MinNative(float.MinNative(far.X, far.Y), far.Z);
        Vector128<float> entered = Vector128.CreateScalarUnsafe(enter);
        Vector128<float> hits = Vector128.LessThanOrEqual(entered, Vector128.CreateScalarUnsafe(exit));
        return Vector128.ConditionalSelect(hits, entered, Vector128.Create(float.PositiveInfinity)).ToScalar();
    }

    /// <summary>
    /// <see cref="Enter"/> for both children of an entry at once: lane 0 for the first child, lane 1 for the second.
    /// Each axis gives (a1, a2, b1, b2); against its halves swapped, the lower pair is each child's near slab distance
    /// and the upper pair its far one. The same minimums and maximums as two calls of <see cref="Enter"/>, so the same
    /// distances.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> EnterBoth(
        ref ChildBoxes node, Vector128<float> shiftX, Vector128<float> shiftY, Vector128<float> shiftZ,
        Vector128<float> invX, Vector128<float> invY, Vector128<float> invZ, float maxDistance)
    {
        Vector128<float> x = (node.X - shiftX) * invX;
        Vector128<float> y = (node.Y - shiftY) * invY;
        Vector128<float> z = (node.Z - shiftZ) * invZ;
        Vector128<int> halves = Vector128.Create(2, 3, 0, 1);
        Vector128<float> sx = Vector128.Shuffle(x, halves);
        Vector128<float> sy = Vector128.Shuffle(y, halves);
        Vector128<float> sz = Vector128.Shuffle(z, halves);
        Vector128<float> near = Vector128.MaxNative(
            Vector128.MaxNative(Vector128.MinNative(x, sx), Vector128.MinNative(y, sy)),
            Vector128.MaxNative(Vector128.MinNative(z, sz), Vector128<float>.Zero));
        Vector128<float> far = Vector128.MinNative(
            Vector128.MinNative(Vector128.MaxNative(x, sx), Vector128.MaxNative(y, sy)),
            Vector128.MinNative(Vector128.MaxNative(z, sz), Vector128.Create(maxDistance)));
        return Vector128.ConditionalSelect(Vector128.LessThanOrEqual(near, far), near, Vector128.Create(float.PositiveInfinity));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Bit(bool value) => value ? 1 : 0;

    private static float Inverse(float d) => MathF.Abs(d) < 1e-20f ? (d < 0 ? -1e20f : 1e20f) : 1f / d;

    private static float Area(Vector3 min, Vector3 max)
    {
        Vector3 s = max - min;
        return (s.X * s.Y) + (s.Y * s.Z) + (s.Z * s.X);
    }

    /// <summary>Builds the subtree over rebuild slots [start, end) and returns its root.</summary>
    private int Build(int start, int end, int parent)
    {
        int count = end - start;
        if (count == 1)
        {
            int only = _rebuildLeaves[start];
            _nodes[only].Parent = parent;
            return only;
        }

        Vector3 min = new(float.PositiveInfinity);
        Vector3 max = new(float.NegativeInfinity);
        Vector3 cMin = min;
        Vector3 cMax = max;
        int biggest = start;
        float biggestArea = -1f;
        for (int i = start; i < end; i++)
        {
            ref Node leaf = ref _nodes[_rebuildLeaves[i]];
            min = Vector3.Min(min, leaf.Min);
            max = Vector3.Max(max, leaf.Max);
            cMin = Vector3.Min(cMin, _rebuildCentres[i]);
            cMax = Vector3.Max(cMax, _rebuildCentres[i]);
            float area = Area(leaf.Min, leaf.Max);
            if (area > biggestArea)
            {
                biggestArea = area;
                biggest = i;
            }
        }

        int mid;
        if (count > 2 && biggestArea >= 0.5f * Area(min, max))
        {
            Swap(biggest, end - 1);
            mid = end - 1;
        }
        else
        {
            mid = Partition(start, end, cMin, cMax);
        }

        int node = Allocate();
        int left = Build(start, mid, node);
        int right = Build(mid, end, node);
        ref Node inner = ref _nodes[node];
        inner.Parent = parent;
        inner.Item = null;
        inner.Child1 = left;
        inner.Child2 = right;
        inner.Height = 1 + Math.Max(_nodes[left].Height, _nodes[right].Height);
        inner.Min = Vector3.Min(_nodes[left].Min, _nodes[right].Min);
        inner.Max = Vector3.Max(_nodes[left].Max, _nodes[right].Max);
        SyncChildBoxes(node);
        return node;
    }

    /// <summary>Splits the slots at the binned surface-area optimum along the widest centre axis; returns the split.</summary>
    [SkipLocalsInit]
    private int Partition(int start, int end, Vector3 cMin, Vector3 cMax)
    {
        Vector3 extent = cMax - cMin;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        float lo = cMin[axis];
        float width = extent[axis];
        if (width < 1e-6f)
        {
            return start + ((end - start) / 2);
        }

        Span<int> counts = stackalloc int[Bins];
        Span<Vector3> binMin = stackalloc Vector3[Bins];
        Span<Vector3> binMax = stackalloc Vector3[Bins];
        counts.Clear();
        binMin.Fill(new Vector3(float.PositiveInfinity));
        binMax.Fill(new Vector3(float.NegativeInfinity));
        float scale = Bins / width;
        for (int i = start; i < end; i++)
        {
            int b = Math.Min(Bins - 1, (int)((_rebuildCentres[i][axis] - lo) * scale));
            ref Node leaf = ref _nodes[_rebuildLeaves[i]];
            counts[b]++;
            binMin[b] = Vector3.Min(binMin[b], leaf.Min);
            binMax[b] = Vector3.Max(binMax[b], leaf.Max);
        }

        // Sweep from the right to know each suffix's area, then from the left to pick the cheapest cut.
        Span<float> rightCost = stackalloc float[Bins];
        Vector3 rMin = new(float.PositiveInfinity);
        Vector3 rMax = new(float.NegativeInfinity);
        int rCount = 0;
        for (int b = Bins - 1; b > 0; b--)
        {
            rCount += counts[b];
            rMin = Vector3.Min(rMin, binMin[b]);
            rMax = Vector3.Max(rMax, binMax[b]);
            rightCost[b] = rCount == 0 ? 0f : rCount * Area(rMin, rMax);
        }

        Vector3 lMin = new(float.PositiveInfinity);
        Vector3 lMax = new(float.NegativeInfinity);
        int lCount = 0;
        float best = float.PositiveInfinity;
        int bestCut = Bins / 2;
        for (int cut = 1; cut < Bins; cut++)
        {
            lCount += counts[cut - 1];
            lMin = Vector3.Min(lMin, binMin[cut - 1]);
            lMax = Vector3.Max(lMax, binMax[cut - 1]);
            if (lCount == 0 || lCount == end - start)
            {
                continue;
            }

            float cost = (lCount * Area(lMin, lMax)) + rightCost[cut];
            if (cost < best)
            {
                best = cost;
                bestCut = cut;
            }
        }

        float split = lo + (bestCut / scale);
        int i0 = start;
        int i1 = end - 1;
        while (i0 <= i1)
        {
            if (_rebuildCentres[i0][axis] < split)
            {
                i0++;
            }
            else
            {
                Swap(i0, i1);
                i1--;
            }
        }

        return i0 == start || i0 == end ? start + ((end - start) / 2) : i0;
    }

    private void Swap(int a, int b)
    {
        (_rebuildLeaves[a], _rebuildLeaves[b]) = (_rebuildLeaves[b], _rebuildLeaves[a]);
        (_rebuildCentres[a], _rebuildCentres[b]) = (_rebuildCentres[b], _rebuildCentres[a]);
    }

    private int Allocate()
    {
        if (_free != Null)
        {
            int index = _free;
            _free = _nodes[index].Parent;
            _nodes[index].Parent = Null;
            return index;
        }

        if (_count == _nodes.Length)
        {
            Array.Resize(ref _nodes, _nodes.Length * 2);
            Array.Resize(ref _childBoxes, _nodes.Length);
        }

        int fresh = _count++;
        _nodes[fresh].Parent = Null;
        return fresh;
    }

    private void Release(int index)
    {
        _nodes[index] = default;
        _nodes[index].Height = -1;
        _nodes[index].Parent = _free;
        _free = index;
    }

    private void InsertLeaf(int leaf)
    {
        if (_root == Null)
        {
            _root = leaf;
            _nodes[leaf].Parent = Null;
            return;
        }

        Vector3 leafMin = _nodes[leaf].Min;
        Vector3 leafMax = _nodes[leaf].Max;
        int index = _root;
        while (_nodes[index].Height > 0)
        {
            ref Node node = ref _nodes[index];
            int c1 = node.Child1;
            int c2 = node.Child2;
            float area = Area(node.Min, node.Max);
            float combined = Area(Vector3.Min(node.Min, leafMin), Vector3.Max(node.Max, leafMax));

            // Cost of making a new parent here, and the inherited cost of pushing the leaf further down.
            float cost = 2f * combined;
            float inheritance = 2f * (combined - area);
            float cost1 = DescendCost(c1, leafMin, leafMax) + inheritance;
            float cost2 = DescendCost(c2, leafMin, leafMax) + inheritance;
            if (cost < cost1 && cost < cost2)
            {
                break;
            }

            index = cost1 < cost2 ? c1 : c2;
        }

        int sibling = index;
        int oldParent = _nodes[sibling].Parent;
        int newParent = Allocate();
        ref Node parent = ref _nodes[newParent];
        parent.Parent = oldParent;
        parent.Item = null;
        parent.Min = Vector3.Min(leafMin, _nodes[sibling].Min);
        parent.Max = Vector3.Max(leafMax, _nodes[sibling].Max);
        parent.Height = _nodes[sibling].Height + 1;
        parent.Child1 = sibling;
        parent.Child2 = leaf;
        if (oldParent != Null)
        {
            if (_nodes[oldParent].Child1 == sibling)
            {
                _nodes[oldParent].Child1 = newParent;
            }
            else
            {
                _nodes[oldParent].Child2 = newParent;
            }
        }
        else
        {
            _root = newParent;
        }

        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        Refit(_nodes[leaf].Parent);
    }

    private float DescendCost(int child, Vector3 leafMin, Vector3 leafMax)
    {
        ref Node c = ref _nodes[child];
        float merged = Area(Vector3.Min(c.Min, leafMin), Vector3.Max(c.Max, leafMax));
        return c.Height == 0 ? merged : merged - Area(c.Min, c.Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = Null;
            return;
        }

        int parent = _nodes[leaf].Parent;
        int grandParent = _nodes[parent].Parent;
        int sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        if (grandParent != Null)
        {
            if (_nodes[grandParent].Child1 == parent)
            {
                _nodes[grandParent].Child1 = sibling;
            }
            else
            {
                _nodes[grandParent].Child2 = sibling;
            }

            _nodes[sibling].Parent = grandParent;
            Release(parent);
            Refit(grandParent);
        }
        else
        {
            _root = sibling;
            _nodes[sibling].Parent = Null;
            Release(parent);
        }

        _nodes[leaf].Parent = Null;
    }

    /// <summary>Walks up from a node, rebalancing and refreshing boxes and heights.</summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref Node node = ref _nodes[index];
            ref Node c1 = ref _nodes[node.Child1];
            ref Node c2 = ref _nodes[node.Child2];
            node.Height = 1 + Math.Max(c1.Height, c2.Height);
            node.Min = Vector3.Min(c1.Min, c2.Min);
            node.Max = Vector3.Max(c1.Max, c2.Max);
            SyncChildBoxes(index);
            index = node.Parent;
        }
    }

    /// <summary>Rotates a child up when one side is more than one level taller; returns the subtree's new root.</summary>
    private int Balance(int iA)
    {
        ref Node a = ref _nodes[iA];
        if (a.Height < 2)
        {
            return iA;
        }

        int iB = a.Child1;
        int iC = a.Child2;
        int balance = _nodes[iC].Height - _nodes[iB].Height;
        if (balance > 1)
        {
            return RotateUp(iA, iC, iB, rightSide: true);
        }

        if (balance < -1)
        {
            return RotateUp(iA, iB, iC, rightSide: false);
        }

        return iA;
    }

    /// <summary>Lifts child <paramref name="iUp"/> of <paramref name="iA"/> into A's place; A keeps <paramref name="iStay"/>.</summary>
    private int RotateUp(int iA, int iUp, int iStay, bool rightSide)
    {
        ref Node a = ref _nodes[iA];
        ref Node up = ref _nodes[iUp];
        int iF = up.Child1;
        int iG = up.Child2;
        ref Node f = ref _nodes[iF];
        ref Node g = ref _nodes[iG];
        ref Node stay = ref _nodes[iStay];

        up.Child1 = iA;
        up.Parent = a.Parent;
        a.Parent = iUp;
        if (up.Parent != Null)
        {
            ref Node p = ref _nodes[up.Parent];
            if (p.Child1 == iA)
            {
                p.Child1 = iUp;
            }
            else
            {
                p.Child2 = iUp;
            }
        }
        else
        {
            _root = iUp;
        }

        // The taller grandchild stays with the lifted node; the other moves under A.
        int iKeep = f.Height > g.Height ? iF : iG;
        int iMove = iKeep == iF ? iG : iF;
        ref Node keep = ref _nodes[iKeep];
        ref Node move = ref _nodes[iMove];
        up.Child2 = iKeep;
        if (rightSide)
        {
            a.Child2 = iMove;
        }
        else
        {
            a.Child1 = iMove;
        }

        move.Parent = iA;
        a.Min = Vector3.Min(stay.Min, move.Min);
        a.Max = Vector3.Max(stay.Max, move.Max);
        a.Height = 1 + Math.Max(stay.Height, move.Height);
        up.Min = Vector3.Min(a.Min, keep.Min);
        up.Max = Vector3.Max(a.Max, keep.Max);
        up.Height = 1 + Math.Max(a.Height, keep.Height);

        // A has new children; the lifted node is refreshed by the refit that called this.
        SyncChildBoxes(iA);
        return iUp;
    }

    /// <summary>Copies an inner node's children and their boxes into its ray entry.</summary>
    private void SyncChildBoxes(int index)
    {
        ref Node node = ref _nodes[index];
        ref Node c1 = ref _nodes[node.Child1];
        ref Node c2 = ref _nodes[node.Child2];
        ref ChildBoxes entry = ref _childBoxes[index];
        entry.X = Vector128.Create(c1.Min.X, c2.Min.X, c1.Max.X, c2.Max.X);
        entry.Y = Vector128.Create(c1.Min.Y, c2.Min.Y, c1.Max.Y, c2.Max.Y);
        entry.Z = Vector128.Create(c1.Min.Z, c2.Min.Z, c1.Max.Z, c2.Max.Z);
        entry.Child1 = c1.Height == 0 ? ~node.Child1 : node.Child1;
        entry.Child2 = c2.Height == 0 ? ~node.Child2 : node.Child2;
    }

    /// <summary>
    /// An inner node as rays see it: both children's boxes, per axis (first child's min, second's min, first's max,
    /// second's max), and the children (~index for a leaf).
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 64)]
    private struct ChildBoxes
    {
        public Vector128<float> X;
        public Vector128<float> Y;
        public Vector128<float> Z;
        public int Child1;
        public int Child2;
    }

    /// <summary>A node waiting on a ray's stack, and the distance at which the ray enters its box.</summary>
    private readonly record struct StackEntry(int Node, float Enter);

    private struct Node
    {
        public Vector3 Min;
        public Vector3 Max;
        public T? Item;

        // Parent index, or the next free node while the node is free.
        public int Parent;
        public int Child1;
        public int Child2;

        // 0 for a leaf, -1 for a free node.
        public int Height;
    }
}
