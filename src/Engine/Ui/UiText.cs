using System.Globalization;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A text label filling its rectangle: font size in canvas units, colour, alignment, wrapping, bold and outline, and
/// best fit (shrink to fit the box, never below the minimum). Setting the same text again changes nothing, so labels
/// refreshed every frame cost nothing while their text stays the same.
/// </summary>
public sealed class UiText : UiGraphic
{
    private string _text = string.Empty;
    private int _fontSize = 32;
    private bool _wrap = true;
    private bool _bestFit;
    private int _bestFitMinSize = 10;
    private float _lineSpacing = 1.15f;
    private bool _bold;
    private int _settingsVersion;
    private int _laidOutVersion = -1;
    private float _laidOutWidth = float.NaN;
    private float _laidOutHeight = float.NaN;
    private ITextMeasurer? _laidOutWith;
    private int _lastNumber;
    private bool _showsNumber;

    /// <summary>Creates a label that lets the pointer through (a button's caption must not hide the button).</summary>
    public UiText()
    {
        RaycastTarget = false;
    }

    /// <summary>The text; null reads as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            _showsNumber = false;
            if (string.Equals(_text, value, StringComparison.Ordinal))
            {
                return;
            }

            _text = value;
            _settingsVersion++;
        }
    }

    /// <summary>Font size in canvas units (the most when best fit is on); at least 1.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => SetSetting(ref _fontSize, Math.Max(1, value));
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>True to break lines at the rectangle's width; false keeps each line whole.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => SetSetting(ref _wrap, value);
    }

    /// <summary>Shrinks the font (down to <see cref="BestFitMinSize"/>) until the text fits the rectangle.</summary>
    public bool BestFit
    {
        get => _bestFit;
        set => SetSetting(ref _bestFit, value);
    }

    /// <summary>The smallest size best fit may pick.</summary>
    public int BestFitMinSize
    {
        get => _bestFitMinSize;
        set => SetSetting(ref _bestFitMinSize, Math.Max(1, value));
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetSetting(ref _lineSpacing, float.IsFinite(value) && value > 0 ? value : 1.15f);
    }

    /// <summary>Bold face.</summary>
    public bool Bold
    {
        get => _bold;
        set => SetSetting(ref _bold, value);
    }

    /// <summary>Draws an outline round the letters.</summary>
    public bool Outline { get; set; }

    /// <summary>Outline colour.</summary>
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.85f);

    /// <summary>Outline thickness in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>The lines as last laid out for drawing.</summary>
    public TextLayout Layout { get; } = new();

    /// <summary>A slot where the drawing backend keeps its per-label data (encoded text); game code leaves it alone.</summary>
    public object? BackendData { get; set; }

    /// <summary>Shows a whole number, formatting it only when it differs from the one shown (for counters updated every frame).</summary>
    public void SetNumber(int value)
    {
        if (_showsNumber && value == _lastNumber)
        {
            return;
        }

        Text = value.ToString(CultureInfo.InvariantCulture);
        _lastNumber = value;
        _showsNumber = true;
    }

    /// <summary>Lays the text out for the rectangle's current size unless nothing changed; true when it was redone.</summary>
    public bool UpdateLayout(ITextMeasurer measurer)
    {
        ScreenRect local = Rect.LocalRect;
        if (_laidOutVersion == _settingsVersion && _laidOutWidth == local.Width && _laidOutHeight == local.Height && _laidOutWith == measurer)
        {
            return false;
        }

        _laidOutVersion = _settingsVersion;
        _laidOutWidth = local.Width;
        _laidOutHeight = local.Height;
        _laidOutWith = measurer;
        Layout.Build(_text, local.Width, local.Height, new TextLayoutSettings(_fontSize, _wrap, _bestFit, _bestFitMinSize, _lineSpacing, _bold), measurer);
        return true;
    }

    private void SetSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _settingsVersion++;
    }
}
