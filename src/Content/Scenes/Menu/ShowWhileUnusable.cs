using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content.Scenes.Menu;

/// <summary>Shows an object (the "not enough coins" note) exactly while a button cannot be used, with room made for it.</summary>
public sealed class ShowWhileUnusable : Component
{
    /// <summary>The button watched.</summary>
    public UiButton? button;

    /// <summary>The object shown while the button is unusable.</summary>
    public SceneObject? note;

    /// <summary>A card made for the note shown: it is <see cref="growBy"/> shorter while the note is hidden.</summary>
    public UiRect? grow;

    /// <summary>How much taller <see cref="grow"/> is with the note than without.</summary>
    public float growBy;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (button != null && note != null)
        {
            bool show = !button.Interactable;
            if (note.IsActiveSelf != show)
            {
                note.SetActive(show);
                if (grow != null)
                {
                    grow.SizeDelta += new Vector2(0, show ? growBy : -growBy);
                }
            }
        }
    }
}
