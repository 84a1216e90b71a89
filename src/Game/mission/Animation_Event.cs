using Engine.Core;

namespace Game.Mission;

/// <summary>Lets an animation event switch the animated object off.</summary>
public sealed class Animation_Event : Component
{
    /// <summary>Switches the object off; called from an animation event.</summary>
    public void DisableThis() => Owner.SetActive(false);
}
