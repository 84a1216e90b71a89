using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Platform.Player;
using Color = Engine.Rendering.Color;

namespace Content.Kit;

/// <summary>
/// What a blast looks like: a white-hot flash that swells into a flickering orange fireball and dies back to embers,
/// puffs of grey smoke that rise and spread, and a scorch mark left on the ground until the explosion object is
/// cleared away.
/// </summary>
public sealed class ExplosionLook : Component
{
    /// <summary>The fireball's core and its upper lobe.</summary>
    public ShapeRenderer? fireball;

    /// <inheritdoc cref="fireball"/>
    public ShapeRenderer? flame;

    /// <summary>The smoke puffs, each drifting up at its own pace.</summary>
    public List<ShapeRenderer> smoke = new();

    /// <summary>The mark on the ground.</summary>
    public ShapeRenderer? scorch;

    /// <summary>Widest the fireball grows, in metres.</summary>
    public float fireballSize = 3.6f;

    /// <summary>Seconds the fireball takes to swell, burns at full size, and takes to die back.</summary>
    public float swellSeconds = 0.12f;

    /// <inheritdoc cref="swellSeconds"/>
    public float burnSeconds = 0.35f;

    /// <inheritdoc cref="swellSeconds"/>
    public float fadeSeconds = 0.6f;

    /// <summary>Seconds the smoke lasts.</summary>
    public float smokeSeconds = 3f;

    private static readonly Color Hot = Color.FromBytes(255, 250, 214);
    private static readonly Color Fire = Color.FromBytes(255, 150, 40);
    private static readonly Color Ember = Color.FromBytes(170, 52, 22);
    private static readonly Color SmokeNew = Color.FromBytes(112, 106, 100);
    private static readonly Color SmokeOld = Color.FromBytes(176, 172, 166);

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
        Fireball(t);
        // The smoke gathers as the fireball dies back.
        for (int i = 0; i < smoke.Count; i++)
        {
            Puff(smoke[i], t - swellSeconds - (burnSeconds * 0.7f) - (0.15f * i), i);
        }

        if (scorch != null && _scorchPlaced && !scorch.Visible && t > swellSeconds)
        {
            scorch.Visible = true;
        }
    }

    private void Fireball(float t)
    {
        float grow = Math.Clamp(t / swellSeconds, 0f, 1f);
        float fade = Math.Clamp((t - swellSeconds - burnSeconds) / fadeSeconds, 0f, 1f);
        float flicker = 1f + (0.07f * MathF.Sin(t * 47f));
        float size = fireballSize * (0.25f + (0.75f * MathF.Sqrt(grow))) * (1f - (0.8f * fade * fade)) * flicker;
        Color color = fade <= 0f ? Color.Lerp(Hot, Fire, Math.Clamp(t / (swellSeconds + burnSeconds), 0f, 1f)) : Color.Lerp(Fire, Ember, fade);
        bool burning = fade < 1f;
        if (fireball != null)
        {
            // Lifted off the ground so it reads as a ball, not a dome.
            fireball.Size = new Vector3(size);
            fireball.Offset = new Vector3(0f, size * 0.3f, 0f);
            fireball.Color = color;
            fireball.Visible = burning;
        }

        if (flame != null)
        {
            flame.Size = new Vector3(size * 0.7f, size * 0.85f, size * 0.7f);
            flame.Offset = new Vector3(0f, size * (0.65f + (0.25f * fade)), 0f);
            flame.Color = Color.Lerp(color, Ember, 0.25f);
            flame.Visible = burning && t > swellSeconds * 0.5f;
        }
    }

    private void Puff(ShapeRenderer puff, float t, int index)
    {
        float life = Math.Clamp(t / smokeSeconds, 0f, 1f);
        bool shown = t > 0f && life < 1f;
        puff.Visible = shown;
        if (!shown)
        {
            return;
        }

        Vector2 drift = index switch
        {
            0 => new Vector2(-0.5f, 0.3f),
            1 => new Vector2(0.6f, -0.4f),
            _ => new Vector2(0.1f, 0.7f),
        };
        float size = (1.2f + (2.4f * MathF.Sqrt(life))) * (1f - (life * life * 0.8f));
        puff.Size = new Vector3(size, size * 0.8f, size);
        puff.Offset = new Vector3(drift.X * (1f + life), 1.2f + (life * (3f + (0.8f * index))), drift.Y * (1f + life));
        puff.Color = Color.Lerp(SmokeNew, SmokeOld, life);
    }
}
