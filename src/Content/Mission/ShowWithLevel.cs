using Engine.Core;

namespace Content.Mission;

/// <summary>
/// Sits in a level's root and brings that level's pieces that live elsewhere (an arrow under the player's camera)
/// along with it: they show while the level is switched on.
/// </summary>
public sealed class ShowWithLevel : Component
{
    /// <summary>The objects shown with the level.</summary>
    public List<SceneObject> targets = new();

    /// <inheritdoc />
    protected override void OnEnabled() => Switch(true);

    /// <inheritdoc />
    protected override void OnDisabled() => Switch(false);

    private void Switch(bool on)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            if (!targets[i].IsDestroyed)
            {
                targets[i].SetActive(on);
            }
        }
    }
}
