using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>What the builders of the six vehicles share while they put a model together: parts, glass, lamps, wheels and plates.</summary>
internal sealed class ModelBuilder
{
    public static readonly Color Glass = Color.FromHex("#1A2633");
    public static readonly Color Trim = Color.FromHex("#202226");
    public static readonly Color Chrome = Color.FromHex("#B9BEC6");
    public static readonly Color HeadLamp = Color.FromHex("#FFF6D8");
    public static readonly Color TailLamp = Color.FromHex("#E0141B");

    private const float PlateWidth = 0.52f;
    private const float PlateHeight = 0.12f;

    private readonly int _rim;

    public ModelBuilder(SceneObject parent, VehicleKind kind, VehicleDimensions size, VehicleLook look)
    {
        Root = new SceneObject(kind.ToString(), parent);
        Body = new PaintedBody(kind, new Vector3(size.Width, size.Height, size.Length));
        Model = new VehicleModel(Root, kind, size, Body);
        BodyRoot = new SceneObject("Body", Root);
        HeadLights = new SceneObject("Head Lights", Root);
        TailLights = new SceneObject("Tail Lights", Root);
        Model.HeadLights = HeadLights;
        Model.TailLights = TailLights;
        _rim = look.Rim;
    }

    public SceneObject Root { get; }

    public SceneObject BodyRoot { get; }

    public SceneObject HeadLights { get; }

    public SceneObject TailLights { get; }

    public PaintedBody Body { get; }

    public VehicleModel Model { get; }

    /// <summary>A painted panel (axis-aligned) of the body.</summary>
    public SceneObject Panel(string name, Vector3 centre, Vector3 size, PanelFaces faces) => Body.AddPanel(BodyRoot, name, centre, size, faces);

    /// <summary>A plain part under the body.</summary>
    public SceneObject Part(string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Vector3 euler = default, bool shadow = true)
        => Part(BodyRoot, name, shape, at, size, color, euler, shadow);

    /// <summary>A plain part under any parent.</summary>
    public static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color, Vector3 euler = default, bool shadow = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalEulerAngles = euler;
        obj.AddComponent(new ShapeRenderer { CastsShadow = shadow }.Set(shape, size, color));
        return obj;
    }

    /// <summary>A dark glass pane; a pitch tips its top towards the nose (positive) or the tail (negative).</summary>
    public SceneObject Pane(string name, Vector3 at, Vector3 size, float pitch = 0f) => Part(name, PrimitiveShape.Box, at, size, Glass, new Vector3(pitch, 0f, 0f), shadow: false);

    /// <summary>A glowing lamp in the head or tail group.</summary>
    public static SceneObject Lamp(SceneObject group, string name, Vector3 at, Vector3 size, Color color)
    {
        SceneObject lamp = Part(group, name, PrimitiveShape.Box, at, size, color, shadow: false);
        lamp.GetComponent<ShapeRenderer>()!.Emissive = true;
        return lamp;
    }

    /// <summary>A pair of head lamps at ±x on the nose face z, and a pair of tail lamps at ±x on the tail face -z.</summary>
    public void Lamps(float headX, float headY, float headZ, Vector3 headSize, float tailX, float tailY, float tailZ, Vector3 tailSize)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Lamp(HeadLights, side < 0 ? "Head Lamp L" : "Head Lamp R", new Vector3(side * headX, headY, headZ), headSize, HeadLamp);
            Lamp(TailLights, side < 0 ? "Tail Lamp L" : "Tail Lamp R", new Vector3(side * tailX, tailY, tailZ), tailSize, TailLamp);
        }
    }

    /// <summary>A left and right wheel on an axle at z; the front axle steers.</summary>
    public void Axle(string suffix, float z, float radius, float width, bool front)
    {
        float x = Model.Size.Track / 2f;
        Model.WheelList.Add(WheelVisual.Build(Root, "Wheel " + (front ? "F" : "R") + "L" + suffix, new Vector3(-x, radius, z), radius, width, -1, front, _rim));
        Model.WheelList.Add(WheelVisual.Build(Root, "Wheel " + (front ? "F" : "R") + "R" + suffix, new Vector3(x, radius, z), radius, width, 1, front, _rim));
    }

    /// <summary>The two plate boards, their anchors facing out of the nose and the tail.</summary>
    public void Plates(float frontY, float frontZ, float backY, float backZ)
    {
        Model.FrontPlate = Plate("Plate Front", new Vector3(0f, frontY, frontZ), 0f);
        Model.BackPlate = Plate("Plate Back", new Vector3(0f, backY, backZ), 180f);
    }

    /// <summary>Where sounds come from.</summary>
    public void SoundAt(Vector3 at)
    {
        var point = new SceneObject("Sound Point", Root);
        point.Transform.LocalPosition = at;
        Model.SoundPoint = point.Transform;
    }

    public VehicleModel Finish(VehicleLook look)
    {
        Model.Apply(look);
        return Model;
    }

    private Transform Plate(string name, Vector3 at, float yaw)
    {
        var anchor = new SceneObject(name, Root);
        anchor.Transform.LocalPosition = at;
        anchor.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Part(anchor, "Board", PrimitiveShape.Box, new Vector3(0f, 0f, -0.012f), new Vector3(PlateWidth + 0.03f, PlateHeight + 0.03f, 0.02f), Trim, shadow: false);
        return anchor.Transform;
    }
}
