using Engine.Core;
using Engine.Ui;

namespace Content.Scenes.Menu;

/// <summary>Shows an object (the "not enough coins" note) exactly while a button cannot be used.</summary>
public sealed class ShowWhileUnusable : Component
{
    /// <summary>The button watched.</summary>
    public UiButton? button;

    /// <summary>The object shown while the button is unusable.</summary>
    public SceneObject? note;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (button != null && note != null)
        {
            bool show = !button.Interactable;
            if (note.IsActiveSelf != show)
            {
                note.SetActive(show);
            }
        }
    }
}
