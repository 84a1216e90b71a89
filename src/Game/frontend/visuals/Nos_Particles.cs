using Engine.Core;
using Engine.Input;

namespace Game.Frontend.Visuals;

/// <summary>A key probe: writes "N Pressed" at debug level on every frame the N key is held.</summary>
public sealed class Nos_Particles : Component
{
    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (World.Input().GetKey(Key.N))
        {
            Log.Debug("N Pressed");
        }
    }
}
