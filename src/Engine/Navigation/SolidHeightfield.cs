/*
 * Stores each grid column as a singly linked list of spans, held in parallel arrays and addressed
 * by index, with -1 ending a list. Add keeps every column sorted from the bottom up with a gap
 * between neighbours, by absorbing each span the new solid meets and inserting one merged span in
 * their place. MergeTop settles the surface of the result. Slots freed by merging go on a free
 * list threaded through the same next array, and Allocate draws on it before growing the arrays.
 */
using System.Runtime.CompilerServices;

namespace Engine.Navigation;

/// <summary>
/// Columns of solid vertical spans over the bake grid, several per column where geometry is stacked. Overlapping or
/// touching solids merge into one span whose top decides whether it is a floor.
/// </summary>
internal sealed class SolidHeightfield
{
    // Tops closer than this count as the same face, so a blocker flush with a floor wins over it.
    private const float FlushTolerance = 0.01f;

    private readonly int[] _head;
    private readonly float _mergeClimb;
    private float[] _bottom;
    private float[] _top;
    private float[] _gradX;
    private float[] _gradZ;
    private SpanArea[] _area;
    private int[] _next;
    /// <summary>
    /// Slots below this index have been handed out at least once and are now either in a column or
    /// on the free list.
    /// </summary>
    private int _used;
    private int _free = -1;

    public SolidHeightfield(NavGridLayout layout, float mergeClimb)
    {
        Layout = layout;
        _mergeClimb = mergeClimb;
        _head = new int[layout.CellCount];
        Array.Fill(_head, -1);
        // Room for two spans per cell to begin with and never under 64, so the doubling in
        // Allocate always has something to double.
        int capacity = Math.Max(64, layout.CellCount * 2);
        _bottom = new float[capacity];
        _top = new float[capacity];
        _gradX = new float[capacity];
        _gradZ = new float[capacity];
        _area = new SpanArea[capacity];
        _next = new int[capacity];
    }

    public NavGridLayout Layout { get; }

    /// <summary>
    /// Gives the lowest span of the column, or -1 when it is empty. Span indices hold only until
    /// the next Add, which may release a slot and reuse it.
    /// </summary>
    public int Head(int cell) => _head[cell];

    public int Next(int span) => _next[span];

    public float Bottom(int span) => _bottom[span];

    public float Top(int span) => _top[span];

    public float GradX(int span) => _gradX[span];

    public float GradZ(int span) => _gradZ[span];

    public SpanArea Area(int span) => _area[span];

    /// <summary>Adds a solid from <paramref name="bottom"/> to <paramref name="top"/>, merging it into what is there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int cell, float bottom, float top, SpanArea area, float gradX, float gradZ)
    {
        // The unsigned cast also catches negative cells, since -1 becomes a huge number.
        if ((uint)cell >= (uint)_head.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(cell), cell, $"The bake grid has {_head.Length} cells.");
        }

        int previous = -1;
        int current = _head[cell];
        // Bottom and top grow as spans are absorbed. Adding 0.5 to 2.5 to a column holding 0 to 1
        // and 2 to 3 first gives 0 to 2.5, then a single span from 0 to 3.
        while (current != -1)
        {
            // Both comparisons are strict, so solids that merely touch are merged.
            if (_bottom[current] > top)
            {
                break;
            }

            if (_top[current] < bottom)
            {
                previous = current;
                current = _next[current];
                continue;
            }

            bottom = MathF.Min(bottom, _bottom[current]);
            MergeTop(current, ref top, ref area, ref gradX, ref gradZ);
            // The successor must be read before Release, which overwrites the slot's next index
            // with the free list.
            int following = _next[current];
            Release(current);
            if (previous == -1)
            {
                _head[cell] = following;
            }
            else
            {
                _next[previous] = following;
            }

            current = following;
        }

        // At this point previous is the last span below the solid and current the first above it,
        // so linking between them keeps the column sorted.
        int span = Allocate();
        _bottom[span] = bottom;
        _top[span] = top;
        _area[span] = area;
        _gradX[span] = gradX;
        _gradZ[span] = gradZ;
        _next[span] = current;
        if (previous == -1)
        {
            _head[cell] = span;
        }
        else
        {
            _next[previous] = span;
        }
    }

    /// <summary>
    /// Folds an existing span's surface into the incoming one through the ref parameters; the
    /// caller handles the bottom. On equal tops the existing span counts as the higher, so its
    /// slope is kept.
    /// </summary>
    private void MergeTop(int existing, ref float top, ref SpanArea area, ref float gradX, ref float gradZ)
    {
        bool existingHigher = _top[existing] >= top;
        float highTop = existingHigher ? _top[existing] : top;
        float lowTop = existingHigher ? top : _top[existing];
        SpanArea highArea = existingHigher ? _area[existing] : area;
        SpanArea lowArea = existingHigher ? area : _area[existing];
        float highGx = existingHigher ? _gradX[existing] : gradX;
        float highGz = existingHigher ? _gradZ[existing] : gradZ;
        float lowGx = existingHigher ? gradX : _gradX[existing];
        float lowGz = existingHigher ? gradZ : _gradZ[existing];
        float rise = highTop - lowTop;

        top = highTop;
        gradX = highGx;
        gradZ = highGz;
        // An obstacle wins when it is on top or within the flush tolerance below: a blocker at
        // 0.995 blocks a floor at 1.0, while one at 0.5 leaves it walkable.
        if (highArea == SpanArea.Obstacle || (lowArea == SpanArea.Obstacle && rise <= FlushTolerance))
        {
            area = SpanArea.Obstacle;
        }
        else if (highArea == SpanArea.Walkable)
        {
            area = SpanArea.Walkable;
        }
        else if (lowArea == SpanArea.Walkable && rise <= _mergeClimb)
        {
            // A sliver of surface edge a step above a floor is still stood on, keep the floor's slope.
            area = SpanArea.Walkable;
            gradX = lowGx;
            gradZ = lowGz;
        }
        else
        {
            area = highArea;
        }
    }

    /// <summary>
    /// A reused slot still holds its old values, so the caller must write every array for it.
    /// </summary>
    private int Allocate()
    {
        if (_free != -1)
        {
            int span = _free;
            _free = _next[span];
            return span;
        }

        // One length stands for all six arrays, so they have to grow together.
        if (_used == _bottom.Length)
        {
            int capacity = _bottom.Length * 2;
            Array.Resize(ref _bottom, capacity);
            Array.Resize(ref _top, capacity);
            Array.Resize(ref _gradX, capacity);
            Array.Resize(ref _gradZ, capacity);
            Array.Resize(ref _area, capacity);
            Array.Resize(ref _next, capacity);
        }

        return _used++;
    }

    private void Release(int span)
    {
        _next[span] = _free;
        _free = span;
    }
}
