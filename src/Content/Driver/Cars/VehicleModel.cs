using Engine.Core;

namespace Content.Driver.Cars;

/// <summary>
/// A vehicle built from primitives by <see cref="VehicleModels"/>: only shapes, no collider and no rigidbody, so a
/// menu can turn it on a stand and the play scene can hang it under its own physics object. It keeps the parts that
/// others move or switch: the wheels, the painted body, the plates' anchors, the lights and the police light bar.
/// </summary>
public sealed class VehicleModel
{
    internal VehicleModel(SceneObject root, VehicleKind kind, VehicleDimensions size, PaintedBody body)
    {
        Root = root;
        Kind = kind;
        Size = size;
        Body = body;
    }

    /// <summary>The model's top object; its origin is on the ground under the middle of the body.</summary>
    public SceneObject Root { get; }

    /// <summary>Which vehicle it is.</summary>
    public VehicleKind Kind { get; }

    /// <summary>Outer size and wheel placement.</summary>
    public VehicleDimensions Size { get; }

    /// <summary>The painted panels.</summary>
    public PaintedBody Body { get; }

    /// <summary>The wheels, front first; each one's object is named "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" (and "Wheel RL2", "Wheel RR2" on a third axle).</summary>
    public IReadOnlyList<WheelVisual> Wheels => WheelList;

    /// <summary>Centre of the front plate, facing forward out of the car.</summary>
    public Transform FrontPlate { get; internal set; } = null!;

    /// <summary>Centre of the back plate, facing backward out of the car.</summary>
    public Transform BackPlate { get; internal set; } = null!;

    /// <summary>The glowing head lamps ("Head Lights").</summary>
    public SceneObject HeadLights { get; internal set; } = null!;

    /// <summary>The glowing tail lamps ("Tail Lights").</summary>
    public SceneObject TailLights { get; internal set; } = null!;

    /// <summary>The police car's light bar with its flashing lamps ("Light Bar"); null on the other vehicles.</summary>
    public SceneObject? LightBar { get; internal set; }

    /// <summary>Where the horn or the siren sounds from (the light bar on the police car, the bonnet elsewhere).</summary>
    public Transform SoundPoint { get; internal set; } = null!;

    /// <summary>The look applied last.</summary>
    public VehicleLook Look { get; private set; }

    internal List<WheelVisual> WheelList { get; } = new();

    /// <summary>Puts the garage's paint and rim on the model (the plate text is shown by a <see cref="NumberPlateOverlay"/>).</summary>
    public void Apply(VehicleLook look)
    {
        Look = look;
        SetPaint(PaintTextures.All[Math.Clamp(look.Paint, 0, PaintTextures.All.Count - 1)]);
        SetRim(look.Rim);
    }

    /// <summary>Paints the body.</summary>
    public void SetPaint(PaintTexture paint) => Body.Apply(paint);

    /// <summary>Shows rim <paramref name="index"/> on every wheel; an unknown index changes nothing.</summary>
    public void SetRim(int index)
    {
        foreach (WheelVisual wheel in WheelList)
        {
            wheel.SetRim(index);
        }
    }
}
