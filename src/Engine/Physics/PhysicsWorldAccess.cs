using Engine.Core;

namespace Engine.Physics;

/// <summary>Reaches a world's physics; the system is created and registered the first time anything asks for it.</summary>
public static class PhysicsWorldAccess
{
    /// <summary>The world's physics system.</summary>
    public static PhysicsWorld Physics(this World world)
    {
        PhysicsWorld? physics = world.GetSystem<PhysicsWorld>();
        if (physics == null)
        {
            physics = new PhysicsWorld(world);
            world.AddSystem(physics);
        }

        return physics;
    }
}
