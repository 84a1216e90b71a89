namespace Engine.Core;

/// <summary>Hears of transforms that start to move, so a cache can refresh only those instead of checking everything.</summary>
internal interface ITransformMoveListener
{
    /// <summary>Called when <paramref name="transform"/> turns dirty while not queued with this listener; it is queued now.</summary>
    void TransformMoved(Transform transform);
}
