using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>
/// The car park: a fenced square of tarmac at road level with one way in, through a double gate on its south side.
/// The gate is the intro flights' "Door": an animator whose state "Gate Open" swings both leaves in.
/// </summary>
internal static class CarParkBuilder
{
    /// <summary>The gate's name.</summary>
    public const string GateName = "Door";

    /// <summary>The gate state that swings it open.</summary>
    public const string OpenState = "Gate Open";

    /// <summary>The gate's resting state.</summary>
    public const string ClosedState = "Gate Closed";

    /// <summary>Width of the way in, in metres.</summary>
    public const float GateWidth = 10f;

    /// <summary>Seconds the gate takes to open.</summary>
    public const float OpenSeconds = 2.5f;

    private const float FenceHeight = 1.1f;

    /// <summary>Builds the car park and returns its gate's animator.</summary>
    public static StateMachineAnimator Build(SceneObject root, CityPalette palette)
    {
        Vector3 centre = CityPlan.CarParkCentre;
        float half = (CityPlan.BlockSize * 0.5f) - 1f;
        CityBlocks.Paint(root, "Car Park Ground", centre + new Vector3(0f, 0.005f, 0f), new Vector2(half * 2f, half * 2f), palette.Road.Scaled(1.12f));

        Fence(root, palette, centre + new Vector3(0f, 0f, half), new Vector3(half * 2f, FenceHeight, 0.25f));
        Fence(root, palette, centre + new Vector3(-half, 0f, 0f), new Vector3(0.25f, FenceHeight, half * 2f));
        Fence(root, palette, centre + new Vector3(half, 0f, 0f), new Vector3(0.25f, FenceHeight, half * 2f));
        float side = half - (GateWidth * 0.5f) - 0.6f;
        Fence(root, palette, centre + new Vector3(-(GateWidth * 0.5f) - 0.6f - (side * 0.5f), 0f, -half), new Vector3(side, FenceHeight, 0.25f));
        Fence(root, palette, centre + new Vector3((GateWidth * 0.5f) + 0.6f + (side * 0.5f), 0f, -half), new Vector3(side, FenceHeight, 0.25f));

        Vector3 gate = new(centre.X, 0f, centre.Z - half);
        for (int s = -1; s <= 1; s += 2)
        {
            CityBlocks.Box(root, "Gate Pillar", gate + new Vector3(s * ((GateWidth * 0.5f) + 0.3f), 1.1f, 0f), new Vector3(0.6f, 2.2f, 0.6f), palette.Kerb, layer: CityLayers.Furniture);
        }

        CityBlocks.Paint(root, "Car Park Sign", gate + new Vector3(0f, 0.02f, 4f), new Vector2(2.2f, 2.2f), Color.FromHex("#2F6FD6"));
        return Gate(root, palette, gate);
    }

    private static void Fence(SceneObject root, CityPalette palette, Vector3 foot, Vector3 size)
        => CityBlocks.Box(root, "Car Park Fence", foot + new Vector3(0f, size.Y * 0.5f, 0f), size, palette.Metal, layer: CityLayers.Furniture);

    private static StateMachineAnimator Gate(SceneObject root, CityPalette palette, Vector3 at)
    {
        var door = new SceneObject(GateName, root);
        door.Transform.LocalPosition = at;
        var clip = new KeyframeClip(OpenState, OpenSeconds);
        for (int s = -1; s <= 1; s += 2)
        {
            string name = s < 0 ? "Leaf L" : "Leaf R";
            var hinge = new SceneObject(name, door);
            hinge.Transform.LocalPosition = new Vector3(s * GateWidth * 0.5f, 0f, 0f);
            var leaf = new SceneObject("Bars", hinge) { Layer = CityLayers.Furniture };
            leaf.Transform.LocalPosition = new Vector3(-s * GateWidth * 0.25f, 0.9f, 0f);
            leaf.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Box, new Vector3((GateWidth * 0.5f) - 0.1f, 1.6f, 0.12f), Color.FromHex("#D8A531")));
            leaf.AddComponent(new BoxCollider { Size = new Vector3((GateWidth * 0.5f) - 0.1f, 1.6f, 0.12f) });

            // Both leaves swing into the car park, away from the street.
            clip.Track(name).Rotation(0f, Vector3.Zero).Rotation(OpenSeconds, new Vector3(0f, s * 100f, 0f));
        }

        var definition = new StateMachineBuilder("gate")
            .State(ClosedState, 1f)
            .State(OpenState, clip)
            .DefaultState(ClosedState)
            .Build();
        return door.AddComponent(new StateMachineAnimator(definition) { KeepStateOnDisable = true });
    }
}
