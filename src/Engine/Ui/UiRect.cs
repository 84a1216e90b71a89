using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. Anchors, pivot and anchored position use fractions and
/// units with y pointing up, as a designer thinks of them: anchor (0, 0) is the parent's lower-left corner, (1, 1) its
/// upper-right. When both anchors of an axis are equal the size on that axis is <see cref="SizeDelta"/>; when they differ
/// the rectangle stretches with the parent and the size delta is added to the stretched span. Scale comes from the
/// object's <see cref="Transform.LocalScale"/> and a turn from its local roll (rotation about Z), both about the pivot,
/// so tweens of the transform move the UI. Results are cached and recomputed only when something they depend on moved.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private int _version;

    // Bumped whenever a rectangle or canvas appears or goes, anywhere: parents are then looked up again.
    private static int s_structureVersion;

    // What the cached result was computed from.
    private int _seenStructure = -1;
    private int _seenVersion = -1;
    private int _seenTransformVersion = -1;
    private int _seenParentStamp = -1;
    private UiRect? _parent;
    private Canvas? _rootCanvas;
    private int _stamp;

    private ScreenRect _local;
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private Matrix3x2 _fromScreen = Matrix3x2.Identity;
    private bool _invertible = true;
    private ScreenRect _bounds;

    /// <summary>Creates a rectangle of 100 × 100 units centred on its parent.</summary>
    public UiRect()
    {
        StructureChanged();
    }

    /// <summary>The lower-left anchor, as fractions of the parent rectangle (y up).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor, as fractions of the parent rectangle (y up).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that sits at the anchored position and that scale and turn are about (0..1, y up).</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units (y up).</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>Size on top of the anchored span, in canvas units; the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>Distance from the parent's anchored lower-left to this rectangle's lower-left corner (y up).</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            Vector2 offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Distance from the parent's anchored upper-right to this rectangle's upper-right corner (y up).</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            Vector2 offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in its own layout space (canvas units, origin top-left, y down), before scale and turn.</summary>
    public ScreenRect LocalRect
    {
        get
        {
            Refresh();
            return _local;
        }
    }

    /// <summary>Width in canvas units, before scale.</summary>
    public float Width => LocalRect.Width;

    /// <summary>Height in canvas units, before scale.</summary>
    public float Height => LocalRect.Height;

    /// <summary>Maps <see cref="LocalRect"/> coordinates to screen pixels (canvas scale, local scales and turns included).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Refresh();
            return _toScreen;
        }
    }

    /// <summary>True when this rectangle or a parent is turned, so the screen shape is not an upright box.</summary>
    public bool IsTurned
    {
        get
        {
            Refresh();
            return _toScreen.M12 != 0 || _toScreen.M21 != 0;
        }
    }

    /// <summary>The screen-pixel box around the rectangle (the rectangle itself when nothing is turned).</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    /// <summary>The canvas this rectangle is laid out under (the topmost one), or null when it is outside any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Refresh();
            return _rootCanvas;
        }
    }

    /// <summary>The rectangle of an object, added when it has none yet.</summary>
    public static UiRect Of(SceneObject obj) => obj.GetComponent<UiRect>() ?? obj.AddComponent(new UiRect());

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        _version++;
    }

    /// <summary>Stretches over the whole parent, inset by the given margins in canvas units.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Anchors and pivot at one point of the parent (fractions, y up), with a fixed size and an offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        _version++;
    }

    /// <summary>True when the screen point (pixels, y down) lies inside the rectangle, turns included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!TryScreenToLocal(screenPoint, out Vector2 local))
        {
            return false;
        }

        return local.X >= _local.X && local.Y >= _local.Y && local.X < _local.X + _local.Width && local.Y < _local.Y + _local.Height;
    }

    /// <summary>The screen point in <see cref="LocalRect"/> coordinates; false when the rectangle is scaled to nothing.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Refresh();
        if (!_invertible)
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screenPoint, _fromScreen);
        return true;
    }

    /// <summary>
    /// Where the screen point falls across the rectangle: (0, 0) at the lower-left corner, (1, 1) at the upper-right,
    /// outside 0..1 beyond the edges. (0, 0) when the rectangle has no area.
    /// </summary>
    public Vector2 ScreenToNormalized(Vector2 screenPoint)
    {
        if (!TryScreenToLocal(screenPoint, out Vector2 local) || _local.Width == 0 || _local.Height == 0)
        {
            return Vector2.Zero;
        }

        return new Vector2((local.X - _local.X) / _local.Width, (_local.Y + _local.Height - local.Y) / _local.Height);
    }

    /// <summary>A point of <see cref="LocalRect"/> space on the screen.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <inheritdoc />
    protected internal override void OnCreated() => _version++;

    /// <inheritdoc />
    protected internal override void OnDestroyed() => StructureChanged();

    /// <summary>Tells every rectangle to look its parent and canvas up again.</summary>
    internal static void StructureChanged() => Interlocked.Increment(ref s_structureVersion);

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        _version++;
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + (_sizeDelta * _pivot);
        _version++;
    }

    /// <summary>Bumped each time the cached result changes; children compare it to know their own is stale.</summary>
    private int RefreshAndStamp()
    {
        Refresh();
        return _stamp;
    }

    private void Refresh()
    {
        int transformVersion = Transform.Version;
        int structure = Volatile.Read(ref s_structureVersion);
        if (transformVersion != _seenTransformVersion || structure != _seenStructure)
        {
            _seenStructure = structure;
            UiRect? parent = _parent;
            Canvas? canvas = _rootCanvas;
            ResolveParents();
            if (parent != _parent || canvas != _rootCanvas)
            {
                _seenVersion = -1;
            }
        }

        int parentStamp;
        if (_parent != null)
        {
            parentStamp = _parent.RefreshAndStamp();
        }
        else
        {
            // A root canvas takes the whole screen; a rectangle outside any canvas is laid out on the screen unscaled.
            parentStamp = _rootCanvas != null ? _rootCanvas.RefreshStamp() : UiEventSystem.ScreenSizeOf(WorldOrNull).GetHashCode();
        }

        if (transformVersion == _seenTransformVersion && parentStamp == _seenParentStamp && _version == _seenVersion)
        {
            return;
        }

        _seenTransformVersion = transformVersion;
        _seenParentStamp = parentStamp;
        _seenVersion = _version;
        Compute();
        _stamp++;
    }

    private void ResolveParents()
    {
        _parent = null;
        for (Transform? t = Transform.Parent; t != null; t = t.Parent)
        {
            UiRect? rect = t.Owner.GetComponent<UiRect>();
            if (rect != null)
            {
                _parent = rect;
                break;
            }
        }

        _rootCanvas = null;
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            Canvas? canvas = t.Owner.GetComponent<Canvas>();
            if (canvas != null)
            {
                _rootCanvas = canvas;
            }
        }

        if (_parent == null && _rootCanvas != null && _rootCanvas.Owner != Owner)
        {
            // A canvas built detached gets its rectangle only when it joins the world; children need it sooner.
            _parent = Of(_rootCanvas.Owner);
        }
    }

    private void Compute()
    {
        if (_parent == null && _rootCanvas != null)
        {
            // The root canvas itself: the whole screen, in canvas units.
            float scale = _rootCanvas.ScaleFactor;
            Vector2 size = _rootCanvas.Size;
            _local = new ScreenRect(0, 0, size.X, size.Y);
            _toScreen = Matrix3x2.CreateScale(scale);
            Finish();
            return;
        }

        ScreenRect parent;
        Matrix3x2 parentToScreen;
        if (_parent != null)
        {
            parent = _parent._local;
            parentToScreen = _parent._toScreen;
        }
        else
        {
            Vector2 screen = UiEventSystem.ScreenSizeOf(WorldOrNull);
            parent = new ScreenRect(0, 0, screen.X, screen.Y);
            parentToScreen = Matrix3x2.Identity;
        }

        // Work in the parent's layout space (y down): anchors and pivots are given with y up, so y fractions count from the bottom.
        float parentBottom = parent.Y + parent.Height;
        float anchorLeft = parent.X + (_anchorMin.X * parent.Width);
        float anchorRight = parent.X + (_anchorMax.X * parent.Width);
        float anchorBottom = parentBottom - (_anchorMin.Y * parent.Height);
        float anchorTop = parentBottom - (_anchorMax.Y * parent.Height);
        float width = anchorRight - anchorLeft + _sizeDelta.X;
        float height = anchorBottom - anchorTop + _sizeDelta.Y;
        float pivotX = anchorLeft + (_pivot.X * (anchorRight - anchorLeft)) + _anchoredPosition.X;
        float pivotY = anchorBottom - (_pivot.Y * (anchorBottom - anchorTop)) - _anchoredPosition.Y;
        _local = new ScreenRect(pivotX - (_pivot.X * width), pivotY - ((1f - _pivot.Y) * height), width, height);

        Vector3 scale3 = Transform.LocalScale;
        float roll = RollDegrees(Transform.LocalRotation);
        if (scale3.X == 1f && scale3.Y == 1f && roll == 0f)
        {
            _toScreen = parentToScreen;
        }
        else
        {
            var pivot = new Vector2(pivotX, pivotY);

            // A positive roll turns anticlockwise on screen, as it does in a y-up layout.
            _toScreen = Matrix3x2.CreateTranslation(-pivot)
                * Matrix3x2.CreateScale(scale3.X, scale3.Y)
                * Matrix3x2.CreateRotation(-roll * Rotations.DegToRad)
                * Matrix3x2.CreateTranslation(pivot)
                * parentToScreen;
        }

        Finish();
    }

    private void Finish()
    {
        _invertible = Matrix3x2.Invert(_toScreen, out _fromScreen);
        Vector2 a = Vector2.Transform(new Vector2(_local.X, _local.Y), _toScreen);
        Vector2 b = Vector2.Transform(new Vector2(_local.X + _local.Width, _local.Y), _toScreen);
        Vector2 c = Vector2.Transform(new Vector2(_local.X, _local.Y + _local.Height), _toScreen);
        Vector2 d = Vector2.Transform(new Vector2(_local.X + _local.Width, _local.Y + _local.Height), _toScreen);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        _bounds = new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static float RollDegrees(Quaternion q)
    {
        if (q.X == 0 && q.Y == 0)
        {
            return q.Z == 0 ? 0f : 2f * MathF.Atan2(q.Z, q.W) * Rotations.RadToDeg;
        }

        float z = Rotations.ToEuler(q).Z;
        return z > 180f ? z - 360f : z;
    }
}
