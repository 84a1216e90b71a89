using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content.Mission;

/// <summary>
/// Keeps the objective counters in a column without gaps: the panels a level hides (cameras, headshots) leave no
/// hole, the ones it shows close up under the kill counter.
/// </summary>
public sealed class CounterColumn : Component
{
    /// <summary>The counter panels, top first.</summary>
    public List<SceneObject> panels = new();

    /// <summary>Where the first panel sits (from the top left), and the step down to the next.</summary>
    public Vector2 first = new(28f, -28f);

    /// <inheritdoc cref="first"/>
    public float step = 84f;

    private int _shown = -1;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        int mask = 0;
        for (int i = 0; i < panels.Count; i++)
        {
            mask |= panels[i].IsActiveSelf ? 1 << i : 0;
        }

        if (mask == _shown)
        {
            return;
        }

        _shown = mask;
        float y = first.Y;
        foreach (SceneObject panel in panels)
        {
            if (panel.IsActiveSelf)
            {
                UiRect.Of(panel).AnchoredPosition = new Vector2(first.X, y);
                y -= step;
            }
        }
    }
}
