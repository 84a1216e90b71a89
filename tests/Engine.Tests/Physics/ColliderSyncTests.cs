using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ColliderSyncTests
{
    // A query between syncs refreshes the colliders it meets; a move after that, before the next sync, must still
    // reach the collider, and so must every later move. (A collider once stayed where that first query saw it until
    // its object moved again after a sync: a soldier's limb hit where it had been.)
    [Fact]
    public void A_collider_follows_every_move_between_syncs_even_after_a_query_refreshed_it()
    {
        var f = new PhysicsFixture();
        BoxCollider box = f.Box("limb", new Vector3(0f, 1f, 0f), Vector3.One);
        box.Owner.AddComponent(new Rigidbody { IsKinematic = true });
        f.Steps(1);

        float HitAt()
        {
            Assert.True(f.Physics.Raycast(new Vector3(-10f, 1f, 0f), Vector3.UnitX, out RayHit hit, 20f));
            return hit.Point.X;
        }

        float[] places = [0.05f, 0.1f, 0.12f];
        foreach (float x in places)
        {
            box.Transform.Position = new Vector3(x, 1f, 0f);
            Assert.Equal(x - 0.5f, HitAt(), 1e-4f);
        }

        f.Steps(1);
        Assert.Equal(places[^1] - 0.5f, HitAt(), 1e-4f);
    }
}
