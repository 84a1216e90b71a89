using Engine.Core;

namespace Game.Mission;

/// <summary>The play screen's steering-mode button. It only counts its presses; nothing reads the count and no control scheme changes.</summary>
public sealed class playuiSteering : Component
{
    /// <summary>Presses of the steering-mode button.</summary>
    public int steeringtiltarrow;

    /// <summary>The steering-mode button.</summary>
    public void ChangeControl() => steeringtiltarrow++;
}
