using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The point spatial sounds are heard from, with its right axis as the listener's right ear. The last one enabled
/// wins; without any, the audio system asks its fallback (the active camera).
/// </summary>
public sealed class ListenerPoint : Component
{
    /// <inheritdoc />
    protected internal override void OnEnabled() => World.Audio().AddListener(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.Audio().RemoveListener(this);
}
