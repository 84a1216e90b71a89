namespace Engine.Physics;

/// <summary>Whether a ray, sphere cast or overlap query reports trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesSeeTriggers"/> (on by default).</summary>
    UseWorldSetting,

    /// <summary>Trigger volumes are passed through.</summary>
    Ignore,

    /// <summary>Trigger volumes are reported like solid colliders.</summary>
    Collide,
}
