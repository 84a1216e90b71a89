using Engine.Core;
using Game.Platform.Weapons;

namespace Content.Tests.Bot;

/// <summary>The shootable head of a fixture security camera: enough hits and the whole camera, watch volume included, is destroyed.</summary>
internal sealed class CameraHead : Component, IDamageReceiver
{
    public float hitPoints = 60f;

    public SceneObject? camera;

    public void ApplyDamage(in DamageHit hit)
    {
        if (hitPoints <= 0f)
        {
            return;
        }

        hitPoints -= hit.Amount;
        if (hitPoints <= 0f)
        {
            World.Destroy(camera ?? Owner);
        }
    }
}
