using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>
/// One wheel of a model: a pivot at the wheel's centre (turn it about Y to steer), a spinning part under it (turn it
/// about X to roll) carrying the tyre and all five rims, of which the chosen one is switched on.
/// </summary>
public sealed class WheelVisual
{
    private readonly SceneObject[] _rims;

    internal WheelVisual(SceneObject pivot, SceneObject spin, SceneObject[] rims, float radius, bool steers)
    {
        Pivot = pivot;
        Spin = spin;
        _rims = rims;
        Radius = radius;
        Steers = steers;
    }

    /// <summary>The wheel's object ("Wheel FL", "Wheel RR", …), at the wheel's centre.</summary>
    public SceneObject Pivot { get; }

    /// <summary>The rolling part under the pivot.</summary>
    public SceneObject Spin { get; }

    /// <summary>Wheel radius in metres.</summary>
    public float Radius { get; }

    /// <summary>True for a front (steered) wheel.</summary>
    public bool Steers { get; }

    /// <summary>The rim shown.</summary>
    public int Rim { get; private set; }

    /// <summary>Shows rim <paramref name="index"/>; an index outside the five rims leaves the wheel as it is.</summary>
    public void SetRim(int index)
    {
        if (index < 0 || index >= _rims.Length)
        {
            return;
        }

        Rim = index;
        for (int i = 0; i < _rims.Length; i++)
        {
            _rims[i].SetActive(i == index);
        }
    }

    /// <summary>Builds a wheel under <paramref name="parent"/>; <paramref name="side"/> is -1 for a left wheel, 1 for a right one.</summary>
    internal static WheelVisual Build(SceneObject parent, string name, Vector3 at, float radius, float width, int side, bool steers, int rim)
    {
        var pivot = new SceneObject(name, parent);
        pivot.Transform.LocalPosition = at;
        var spin = new SceneObject("Spin", pivot);
        Shape(spin, "Tyre", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(radius * 2f, width, radius * 2f), Color.FromHex("#1B1C1F"), new Vector3(0f, 0f, 90f));

        float outer = side * ((width / 2f) + 0.004f);
        var rims = new SceneObject[RimStyles.All.Count];
        for (int i = 0; i < rims.Length; i++)
        {
            rims[i] = BuildRim(spin, RimStyles.All[i], outer, side, radius);
        }

        var wheel = new WheelVisual(pivot, spin, rims, radius, steers);
        wheel.SetRim(rim);
        return wheel;
    }

    private static SceneObject BuildRim(SceneObject spin, RimStyle style, float outer, int side, float radius)
    {
        var rim = new SceneObject(style.Title, spin);
        var axis = new Vector3(0f, 0f, 90f);
        Shape(rim, "Lip", PrimitiveShape.Cylinder, new Vector3(outer, 0f, 0f), new Vector3(radius * 1.42f, 0.01f, radius * 1.42f), style.Face, axis);
        Shape(rim, "Barrel", PrimitiveShape.Cylinder, new Vector3(outer + (side * 0.003f), 0f, 0f), new Vector3(radius * 1.26f, 0.01f, radius * 1.26f), style.Barrel, axis);
        float face = outer + (side * 0.008f);
        if (style.Spokes == 0)
        {
            Shape(rim, "Disc", PrimitiveShape.Cylinder, new Vector3(face, 0f, 0f), new Vector3(radius * 1.14f, 0.01f, radius * 1.14f), style.Face, axis);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6f;
                Vector3 at = new(face + (side * 0.003f), MathF.Cos(a) * radius * 0.36f, MathF.Sin(a) * radius * 0.36f);
                Shape(rim, "Hole", PrimitiveShape.Cylinder, at, new Vector3(radius * 0.16f, 0.01f, radius * 0.16f), style.Barrel, axis);
            }
        }
        else
        {
            float length = radius * 0.58f;
            for (int i = 0; i < style.Spokes; i++)
            {
                float degrees = i * 360f / style.Spokes;
                Quaternion turn = Rotations.FromEuler(degrees, 0f, 0f);
                Vector3 at = new Vector3(face, 0f, 0f) + Vector3.Transform(new Vector3(0f, length / 2f + (radius * 0.06f), 0f), turn);
                SceneObject spoke = Shape(rim, "Spoke", PrimitiveShape.Box, at, new Vector3(0.014f, length, MathF.Max(0.012f, radius * style.SpokeWidth)), style.Face, Vector3.Zero);
                spoke.Transform.LocalRotation = turn;
            }
        }

        Shape(rim, "Hub", PrimitiveShape.Cylinder, new Vector3(face + (side * 0.008f), 0f, 0f), new Vector3(radius * 0.3f, 0.014f, radius * 0.3f), style.Face, axis);
        rim.SetActive(false);
        return rim;
    }

    private static SceneObject Shape(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Vector3 euler)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = euler;
        obj.AddComponent(new ShapeRenderer { CastsShadow = name == "Tyre" }.Set(shape, size, color));
        return obj;
    }
}
