using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content.Mission;

/// <summary>
/// The objective panel's two forms: the full objective under its title while the player reads it, then, after a few
/// seconds of it showing on the play screen, a short slide into a one-line tracker under the countdown that stays
/// up for the rest of the mission. Each switch-on (the mission shows the objective) starts from the full form.
/// </summary>
public sealed class ObjectiveTracker : Component
{
    /// <summary>The panel's title, its full objective text, and the one line it keeps.</summary>
    public UiText? title;

    /// <inheritdoc cref="title"/>
    public UiText? full;

    /// <inheritdoc cref="title"/>
    public UiText? line;

    /// <summary>The panel's size and place (from the top centre) in full and as a tracker.</summary>
    public Vector2 fullSize = new(1040f, 150f);

    /// <inheritdoc cref="fullSize"/>
    public Vector2 fullPosition = new(0f, -130f);

    /// <inheritdoc cref="fullSize"/>
    public Vector2 lineSize = new(860f, 52f);

    /// <inheritdoc cref="fullSize"/>
    public Vector2 linePosition = new(0f, -116f);

    /// <summary>Seconds of play the full objective shows, and the seconds its slide into the tracker takes.</summary>
    public float readSeconds = 6f;

    /// <inheritdoc cref="readSeconds"/>
    public float shrinkSeconds = 0.35f;

    private Canvas? _screen;
    private float _seen;
    private float _applied = -1f;

    /// <summary>How far the panel is into its tracker form, 0 (full) to 1 (one line).</summary>
    public float Shrunk => _applied < 0f ? 0f : _applied;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _screen ??= Owner.GetComponentInParent<Canvas>();
        _seen = 0f;
        Apply(0f);
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        // Only seconds the player can see count: not the opening shot, when the play screens are hidden.
        if (_screen is { Enabled: false })
        {
            return;
        }

        _seen += Time.DeltaTime;
        float t = shrinkSeconds > 0f ? Math.Clamp((_seen - readSeconds) / shrinkSeconds, 0f, 1f) : (_seen >= readSeconds ? 1f : 0f);
        if (t != _applied)
        {
            Apply(t);
        }
    }

    private void Apply(float t)
    {
        _applied = t;
        float e = t * t * (3f - (2f * t));
        UiRect rect = UiRect.Of(Owner);
        rect.SizeDelta = Vector2.Lerp(fullSize, lineSize, e);
        rect.AnchoredPosition = Vector2.Lerp(fullPosition, linePosition, e);
        bool compact = t >= 0.5f;
        if (full != null)
        {
            full.Enabled = !compact;
        }

        if (line != null)
        {
            line.Enabled = compact;
        }

        if (title != null)
        {
            title.Alignment = compact ? TextAlignment.MiddleLeft : TextAlignment.UpperLeft;
            title.FontSize = compact ? 24 : 28;
            title.Rect.Stretch(compact ? 22f : 28f, 0f, 28f, compact ? 0f : 14f);
        }
    }
}
