using Engine.Core;
using Game.Platform.Weapons;

namespace Content.Mission;

/// <summary>Destroys an object once a breakable prop on it has broken (a shot-out security camera goes for good).</summary>
public sealed class DestroyWhenBroken : Component
{
    /// <summary>The prop watched.</summary>
    public DestructibleProp? prop;

    /// <summary>What goes when it breaks.</summary>
    public SceneObject? target;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (prop is { broken: true } && target is { IsDestroyed: false })
        {
            World.Destroy(target);
        }
    }
}
