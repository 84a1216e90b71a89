using System.Collections;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// The children of a transform. The first three sit in the transform itself: a dirty mark spreading down a bone tree
/// then finds every child's address in the parent it has just read, instead of fetching a separate list and its array
/// from memory at every level (what made a crowd of a thousand soldiers slow to pose).
/// </summary>
public sealed partial class Transform
{
    private const int InlineChildren = 3;

    private Transform? _child0;
    private Transform? _child1;
    private Transform? _child2;
    private Transform[]? _moreChildren;
    private int _childCount;

    /// <summary>The children in sibling order.</summary>
    public ChildList Children => new(this);

    /// <summary>Number of children.</summary>
    public int ChildCount => _childCount;

    /// <summary>The child at the sibling index.</summary>
    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)_childCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Owner.Name}' has {_childCount} children.");
        }

        return ChildAt(index);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Transform ChildAt(int index) => index switch
    {
        0 => _child0!,
        1 => _child1!,
        2 => _child2!,
        _ => _moreChildren![index - InlineChildren],
    };

    private void SetChildAt(int index, Transform? child)
    {
        switch (index)
        {
            case 0:
                _child0 = child;
                break;
            case 1:
                _child1 = child;
                break;
            case 2:
                _child2 = child;
                break;
            default:
                int slot = index - InlineChildren;
                if (_moreChildren == null || slot >= _moreChildren.Length)
                {
                    Array.Resize(ref _moreChildren, Math.Max(4, (_moreChildren?.Length ?? 0) * 2));
                }

                _moreChildren[slot] = child!;
                break;
        }
    }

    private int IndexOfChild(Transform child)
    {
        for (int i = 0; i < _childCount; i++)
        {
            if (ChildAt(i) == child)
            {
                return i;
            }
        }

        return -1;
    }

    private void InsertChild(int index, Transform child)
    {
        for (int i = _childCount; i > index; i--)
        {
            SetChildAt(i, ChildAt(i - 1));
        }

        SetChildAt(index, child);
        _childCount++;
    }

    private void RemoveChild(Transform child)
    {
        int index = IndexOfChild(child);
        if (index < 0)
        {
            return;
        }

        for (int i = index; i < _childCount - 1; i++)
        {
            SetChildAt(i, ChildAt(i + 1));
        }

        _childCount--;
        SetChildAt(_childCount, null);
    }

    /// <summary>A transform's children in sibling order, read in place (no copy is made).</summary>
    public readonly struct ChildList : IReadOnlyList<Transform>
    {
        private readonly Transform _parent;

        internal ChildList(Transform parent)
        {
            _parent = parent;
        }

        /// <summary>Number of children.</summary>
        public int Count => _parent._childCount;

        /// <summary>The child at the sibling index.</summary>
        public Transform this[int index] => _parent.GetChild(index);

        /// <summary>Walks the children in sibling order.</summary>
        public Enumerator GetEnumerator() => new(_parent);

        IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>Walks a transform's children without allocating.</summary>
        public struct Enumerator : IEnumerator<Transform>
        {
            private readonly Transform _parent;
            private int _index;

            internal Enumerator(Transform parent)
            {
                _parent = parent;
                _index = -1;
            }

            /// <summary>The child at the walk's place.</summary>
            public readonly Transform Current => _parent.ChildAt(_index);

            readonly object IEnumerator.Current => Current;

            /// <summary>Steps to the next child; false past the last.</summary>
            public bool MoveNext() => ++_index < _parent._childCount;

            /// <summary>Goes back to before the first child.</summary>
            public void Reset() => _index = -1;

            /// <summary>Nothing to release.</summary>
            public readonly void Dispose()
            {
            }
        }
    }
}
