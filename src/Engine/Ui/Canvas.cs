using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The root of a screen overlay: everything under it is laid out in canvas units and drawn over the 3D view.
/// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> a layout made for <see cref="ReferenceResolution"/> keeps its
/// proportions on any screen: the scale follows the width, the height or a blend (<see cref="MatchWidthOrHeight"/>).
/// Canvases draw and take the pointer in <see cref="SortOrder"/>, higher on top. A canvas placed under another one is
/// laid out as a plain rectangle of its parent.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 _referenceResolution = new(1920, 1080);
    private float _match;
    private float _constantScale = 1f;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private int _settingsVersion;
    private int _refreshedSettings = -1;
    private Vector2 _refreshedScreen;
    private float _scale = 1f;
    private UiEventSystem? _events;

    /// <summary>Creates a canvas for a 1920 × 1080 layout that scales with the screen width.</summary>
    public Canvas()
    {
        UiRect.StructureChanged();
    }

    /// <summary>The screen size the layout was made for, in pixels.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0 && value.Y > 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            }

            _referenceResolution = value;
            _settingsVersion++;
        }
    }

    /// <summary>0 scales with the screen width, 1 with the height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _settingsVersion++;
        }
    }

    /// <summary>How units become pixels.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set
        {
            _scaleMode = value;
            _settingsVersion++;
        }
    }

    /// <summary>Pixels per unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale
    {
        get => _constantScale;
        set
        {
            if (!(value > 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas scale must be positive.");
            }

            _constantScale = value;
            _settingsVersion++;
        }
    }

    /// <summary>Drawing and pointer order among canvases: higher is on top; equal orders keep creation order.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit for the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            Refresh();
            return _scale;
        }
    }

    /// <summary>The canvas size in canvas units (the screen divided by the scale).</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _refreshedScreen / _scale;
        }
    }

    /// <summary>The screen size the canvas is laid out for, in pixels.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            Refresh();
            return _refreshedScreen;
        }
    }

    /// <summary>True when no canvas sits above this one in the hierarchy.</summary>
    public bool IsRoot => Transform.Parent?.Owner.GetComponentInParent<Canvas>() == null;

    private int _stamp;

    /// <summary>The scale for a screen size, as this canvas would use it.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return _constantScale;
        }

        // Blending in log space keeps a half-way match fair between screens wider and narrower than the reference.
        float logWidth = MathF.Log2(screen.X / _referenceResolution.X);
        float logHeight = MathF.Log2(screen.Y / _referenceResolution.Y);
        float scale = MathF.Pow(2f, logWidth + ((logHeight - logWidth) * _match));
        return float.IsFinite(scale) && scale > 0 ? scale : 1f;
    }

    /// <summary>Appends the world's active root canvases, sorted by <see cref="SortOrder"/> (stable).</summary>
    public static void CollectRootCanvases(World world, List<Canvas> into)
    {
        into.Clear();
        world.FindComponents(into);
        int write = 0;
        for (int i = 0; i < into.Count; i++)
        {
            if (into[i].IsRoot)
            {
                into[write++] = into[i];
            }
        }

        into.RemoveRange(write, into.Count - write);

        // Insertion sort: stable and allocation-free; canvases are few.
        for (int i = 1; i < into.Count; i++)
        {
            Canvas c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].SortOrder > c.SortOrder)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = c;
        }
    }

    /// <summary>Brings the scale up to date; the result changes whenever the scale or the screen size did.</summary>
    internal int RefreshStamp()
    {
        Refresh();
        return _stamp;
    }

    /// <inheritdoc />
    protected internal override void OnCreated()
    {
        UiRect.Of(Owner);
    }

    /// <inheritdoc />
    protected internal override void OnDestroyed() => UiRect.StructureChanged();

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _events = UiEventSystem.For(World);
    }

    private void Refresh()
    {
        UiEventSystem? events = _events ?? (WorldOrNull is { } world ? world.GetSystem<UiEventSystem>() : null);
        Vector2 screen = events?.ScreenSize ?? _referenceResolution;
        if (screen == _refreshedScreen && _settingsVersion == _refreshedSettings)
        {
            return;
        }

        _refreshedScreen = screen;
        _refreshedSettings = _settingsVersion;
        _scale = ScaleFor(screen);
        _stamp++;
    }
}
