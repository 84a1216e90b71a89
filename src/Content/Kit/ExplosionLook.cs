using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Platform.Player;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>
/// What a blast looks like: a white-hot flash that swells into an orange fireball and dies back, a ball of smoke that
/// rises and spreads, and a scorch mark left on the ground until the explosion object is cleared away.
/// </summary>
public sealed class ExplosionLook : Component
{
    /// <summary>The fireball, the smoke and the scorch mark.</summary>
    public ShapeRenderer? fireball;

    /// <inheritdoc cref="fireball"/>
    public ShapeRenderer? smoke;

    /// <inheritdoc cref="fireball"/>
    public ShapeRenderer? scorch;

    /// <summary>Widest the fireball grows, in metres, and the seconds it takes to swell and to die back.</summary>
    public float fireballSize = 4f;

    /// <inheritdoc cref="fireballSize"/>
    public float swellSeconds = 0.15f;

    /// <inheritdoc cref="fireballSize"/>
    public float fadeSeconds = 0.55f;

    /// <summary>Seconds the smoke lasts.</summary>
    public float smokeSeconds = 2.6f;

    private static readonly Color Hot = Color.FromBytes(255, 246, 200);
    private static readonly Color Fire = Color.FromBytes(255, 140, 40);
    private static readonly Color Ember = Color.FromBytes(150, 48, 20);
    private static readonly Color SmokeDark = Color.FromBytes(54, 50, 48);
    private static readonly Color SmokeLight = Color.FromBytes(120, 116, 110);

    private float _age;
    private bool _scorchPlaced;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        // The mark goes on whatever lies under the blast; a blast in mid-air leaves none.
        if (scorch != null && World.Physics().Raycast(Transform.Position + new Vector3(0f, 0.2f, 0f), -Vector3.UnitY, out RayHit ground, 3f, LayerMask.Of(KitLayers.Level), QueryTriggers.Ignore))
        {
            scorch.Transform.Position = ground.Point + new Vector3(0f, 0.015f, 0f);
            _scorchPlaced = true;
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        float t = _age;
        if (fireball != null)
        {
            float grow = Math.Clamp(t / swellSeconds, 0f, 1f);
            float fade = Math.Clamp((t - swellSeconds) / fadeSeconds, 0f, 1f);
            float size = fireballSize * ((0.2f + (0.8f * MathF.Sqrt(grow))) * (1f - (0.85f * fade * fade)));
            fireball.Size = new Vector3(size);
            fireball.Color = fade <= 0f ? Color.Lerp(Hot, Fire, grow) : Color.Lerp(Fire, Ember, fade);
            fireball.Visible = fade < 1f;
        }

        if (smoke != null)
        {
            float life = Math.Clamp(t / smokeSeconds, 0f, 1f);
            float size = fireballSize * (0.4f + (0.9f * MathF.Sqrt(life))) * (1f - (life * life * 0.7f));
            smoke.Size = new Vector3(size, size * 0.8f, size);
            smoke.Offset = new Vector3(0f, 0.6f + (life * 3.5f), 0f);
            smoke.Color = Color.Lerp(SmokeDark, SmokeLight, life);
            smoke.Visible = t > swellSeconds * 0.5f && life < 1f;
        }

        if (scorch != null && _scorchPlaced && !scorch.Visible && t > swellSeconds)
        {
            scorch.Visible = true;
        }
    }
}
