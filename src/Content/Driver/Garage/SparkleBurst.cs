using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Driver.Garage;

/// <summary>
/// The garage's change effect: a ring of glowing sparks that bursts up and out around the car and fades, then
/// switches its object off. Switching the object on again plays it from the start.
/// </summary>
public sealed class SparkleBurst : Component
{
    private const int Sparks = 18;

    private readonly ShapeRenderer[] _sparks = new ShapeRenderer[Sparks];
    private float _age;

    /// <summary>Seconds the burst lasts.</summary>
    public float Duration = 0.9f;

    /// <summary>Radius of the ring at the end of the burst, in metres.</summary>
    public float Radius = 2.8f;

    /// <summary>Adds the sparks under the effect's object (a scene builder calls it once).</summary>
    public void BuildSparks()
    {
        for (int i = 0; i < Sparks; i++)
        {
            var spark = new SceneObject("Spark", Owner);
            _sparks[i] = spark.AddComponent(new ShapeRenderer { Emissive = true, CastsShadow = false }.Set(PrimitiveShape.Sphere, new Vector3(0.12f), Color.FromHex("#FFE27A")));
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _age = 0f;
        Place();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        if (_age >= Duration)
        {
            Owner.SetActive(false);
            return;
        }

        Place();
    }

    private void Place()
    {
        float t = Math.Clamp(_age / Duration, 0f, 1f);
        float eased = 1f - ((1f - t) * (1f - t));
        for (int i = 0; i < Sparks; i++)
        {
            ShapeRenderer spark = _sparks[i];
            if (spark == null)
            {
                continue;
            }

            float angle = (i * MathF.Tau / Sparks) + (t * 1.5f);
            float r = 0.8f + ((Radius - 0.8f) * eased);
            float height = 0.2f + (1.6f * eased) + (0.25f * MathF.Sin((i * 1.7f) + (t * 9f)));
            spark.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * r, height, MathF.Sin(angle) * r);
            spark.Size = new Vector3(0.16f * (1f - t) + 0.02f);
            spark.Color = Color.Lerp(Color.FromHex("#FFF3B0"), Color.FromHex("#FF9F1C"), t);
        }
    }
}
