using Engine.Core;

namespace Game.Mission;

/// <summary>Hands over to the next object when this one is destroyed.</summary>
public sealed class Ondestroy_Enable_Next_Obj : Component
{
    /// <summary>Switched off on destruction, when set.</summary>
    public SceneObject? HideObj;

    /// <summary>Switched on on destruction, when set.</summary>
    public SceneObject? EnableObject;

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (HideObj != null && !HideObj.IsDestroyed)
        {
            HideObj.SetActive(false);
        }

        if (EnableObject != null && !EnableObject.IsDestroyed)
        {
            EnableObject.SetActive(true);
        }
    }
}
