using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Color = Engine.Rendering.Color;

namespace Content.Environments;

/// <summary>
/// Builds a chapter environment out of primitives, the way a level artist would block one out: everything solid gets a
/// shape, a collider and a navigation marker in one call, so nothing the player can bump into is missing from the
/// navigation bake. Pieces go under named group objects so the scene reads like an editor hierarchy. Every piece is
/// static scenery: it never moves, so the renderer merges it and draws its shadow once.
/// </summary>
public sealed class EnvironmentBuilder
{
    private readonly Scene _scene;
    private readonly Dictionary<string, SceneObject> _groups = new(StringComparer.Ordinal);

    /// <summary>Starts an environment with a root object of the given name.</summary>
    public EnvironmentBuilder(Scene scene, string rootName)
    {
        _scene = scene;
        Root = scene.Create(rootName);
    }

    /// <summary>The environment's root object.</summary>
    public SceneObject Root { get; }

    /// <summary>How many shapes the environment draws.</summary>
    public int ShapeCount { get; private set; }

    /// <summary>The group new pieces go under until the next call; created under the root on first use.</summary>
    public EnvironmentBuilder In(string group)
    {
        if (!_groups.TryGetValue(group, out SceneObject? parent))
        {
            parent = Scene.Create(group, Root);
            _groups[group] = parent;
        }

        Current = parent;
        return this;
    }

    private SceneObject? Current { get; set; }

    /// <summary>A solid box that blocks walking: walls, crates, containers, house bodies.</summary>
    public SceneObject Block(string name, Vector3 center, Vector3 size, Color color, float yaw = 0f)
        => Solid(name, PrimitiveShape.Box, center, size, color, Rotations.FromEuler(0f, yaw, 0f), NavGeometryKind.Obstacle);

    /// <summary>A solid box whose top is walked on: floors, roofs, decks, catwalks, steps.</summary>
    public SceneObject Deck(string name, Vector3 center, Vector3 size, Color color, float yaw = 0f)
        => Solid(name, PrimitiveShape.Box, center, size, color, Rotations.FromEuler(0f, yaw, 0f), NavGeometryKind.Walkable);

    /// <summary>A standing cylinder that blocks (tanks, trunks, posts); its collider and marker are its bounding box.</summary>
    public SceneObject Column(string name, Vector3 baseCenter, float diameter, float height, Color color)
    {
        SceneObject obj = Solid(name, PrimitiveShape.Cylinder, baseCenter + new Vector3(0f, height * 0.5f, 0f),
            new Vector3(diameter, height, diameter), color, Quaternion.Identity, NavGeometryKind.Obstacle);
        return obj;
    }

    /// <summary>A shape with no collision and no say in navigation: trims, windows, leaves, distant scenery.</summary>
    public SceneObject Detail(string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Quaternion? rotation = null, bool castsShadow = true)
    {
        SceneObject obj = Piece(name, center, rotation ?? Quaternion.Identity);
        obj.AddComponent(new ShapeRenderer { CastsShadow = castsShadow, Static = true }.Set(shape, size, color));
        ShapeCount++;
        return obj;
    }

    /// <summary>A glowing shape (lamps, lit windows) with no collision.</summary>
    public SceneObject Glow(string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color)
    {
        SceneObject obj = Detail(name, shape, center, size, color, castsShadow: false);
        obj.GetComponent<ShapeRenderer>()!.Emissive = true;
        return obj;
    }

    /// <summary>
    /// A flight of steps from <paramref name="foot"/> (the middle of the bottom edge, on the floor) climbing
    /// <paramref name="rise"/> metres along the direction <paramref name="yaw"/> degrees from +Z. Each step is a solid
    /// block down to the floor, no higher than a walker can step, and one tread deep.
    /// </summary>
    public void Stairs(string name, Vector3 foot, float yaw, float width, float rise, Color color, float tread = 0.5f, float floorY = 0f, float landing = 0f)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(rise / 0.3f));
        float stepRise = rise / steps;
        Quaternion turn = Rotations.FromEuler(0f, yaw, 0f);
        Vector3 along = Vector3.Transform(Vector3.UnitZ, turn);
        for (int i = 0; i < steps; i++)
        {
            float top = foot.Y + (stepRise * (i + 1));
            float height = top - floorY;
            Vector3 center = new Vector3(foot.X, floorY + (height * 0.5f), foot.Z) + (along * (tread * (i + 0.5f)));
            Color shade = (i & 1) == 0 ? color : color.Scaled(0.93f);
            Solid($"{name} step {i + 1}", PrimitiveShape.Box, center, new Vector3(width, height, tread), shade, turn, NavGeometryKind.Walkable);
        }

        // A landing at the top lets walkers turn off the flight sideways without stepping over its edge.
        if (landing > 0f)
        {
            float height = foot.Y + rise - floorY;
            Vector3 center = new Vector3(foot.X, floorY + (height * 0.5f), foot.Z) + (along * ((tread * steps) + (landing * 0.5f)));
            Solid($"{name} landing", PrimitiveShape.Box, center, new Vector3(width, height, landing), color, turn, NavGeometryKind.Walkable);
        }
    }

    /// <summary>
    /// A ladder whose foot stands at <paramref name="foot"/> against a wall or deck edge, facing away from it along
    /// <paramref name="yaw"/> degrees, up to a landing <paramref name="height"/> metres higher. It is no walkable ground:
    /// walkers on the navigation mesh go round by the stairs, players climb.
    /// </summary>
    public Game.Mission.Ladder1 Ladder(string name, Vector3 foot, float yaw, float height, Color? tint = null)
        => Kit.LadderProp.Build(Current ?? Root, name, foot, yaw, height, tint);

    /// <summary>The horizontal length a flight of <see cref="Stairs"/> takes for a rise.</summary>
    public static float StairsRun(float rise, float tread = 0.5f) => Math.Max(1, (int)MathF.Ceiling(rise / 0.3f)) * tread;

    /// <summary>
    /// A sloped slab from <paramref name="foot"/> (middle of the low edge, on the floor) rising <paramref name="rise"/>
    /// over <paramref name="run"/> metres along the direction <paramref name="yaw"/>.
    /// </summary>
    public SceneObject Ramp(string name, Vector3 foot, float yaw, float width, float run, float rise, Color color, float thickness = 0.3f)
    {
        float length = MathF.Sqrt((run * run) + (rise * rise));
        float pitch = -MathF.Atan2(rise, run) * (180f / MathF.PI);
        Quaternion rotation = Rotations.FromEuler(0f, yaw, 0f) * Rotations.FromEuler(pitch, 0f, 0f);
        Vector3 along = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 center = foot + (along * (length * 0.5f)) - (up * (thickness * 0.5f));
        return Solid(name, PrimitiveShape.Box, center, new Vector3(width, thickness, length), color, rotation, NavGeometryKind.Walkable);
    }

    /// <summary>The walkable ground: a square slab whose top is at height 0.</summary>
    public SceneObject Ground(float halfSize, Color color)
        => Deck("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(halfSize * 2f, 1f, halfSize * 2f), color);

    /// <summary>Four walls around a square play area.</summary>
    public void Boundary(float halfSize, float height, float thickness, Color color)
    {
        float span = (halfSize * 2f) + (thickness * 2f);
        float at = halfSize + (thickness * 0.5f);
        Block("Boundary North", new Vector3(0f, height * 0.5f, at), new Vector3(span, height, thickness), color);
        Block("Boundary South", new Vector3(0f, height * 0.5f, -at), new Vector3(span, height, thickness), color);
        Block("Boundary East", new Vector3(at, height * 0.5f, 0f), new Vector3(thickness, height, span), color);
        Block("Boundary West", new Vector3(-at, height * 0.5f, 0f), new Vector3(thickness, height, span), color);
    }

    /// <summary>The sun, its colour, the light in the shade from the sky and (when given) the light the ground bounces up.</summary>
    public void Sun(float elevation, float bearing, Color color, float intensity, Color ambient, Color? bounce = null)
    {
        SceneObject sun = _scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(elevation, bearing, 0f);
        sun.AddComponent(new DirectionalLight { Color = color, Intensity = intensity, AmbientColor = ambient, GroundColor = bounce });
    }

    /// <summary>
    /// The sky colour and the haze distance cameras get while this environment is loaded, with the chapter's colour
    /// grade and how worn its ground looks.
    /// </summary>
    public Atmosphere Sky(Color sky, float hazeDistance, ColourGrade? grade = null, float groundVariation = 0.08f)
        => _scene.Create("Atmosphere").AddComponent(new Atmosphere
        {
            SkyColor = sky,
            HazeDistance = hazeDistance,
            Grade = grade ?? ColourGrade.Neutral,
            GroundVariation = groundVariation,
        });

    /// <summary>
    /// The establishing view of the environment: a camera below every game camera in depth, so it only draws when the
    /// environment is loaded on its own (previews, the menu backdrop).
    /// </summary>
    public void Overview(Vector3 position, Vector3 lookAt)
    {
        SceneObject camera = _scene.Create("Overview Camera");
        camera.Transform.Position = position;
        camera.Transform.LookAt(lookAt);
        camera.AddComponent(new CameraView { FieldOfView = 55f, Depth = -100f });
    }

    /// <summary>A lying cylinder between two points (pipes, logs, spools); solid and in the way when asked.</summary>
    public SceneObject Pipe(string name, Vector3 from, Vector3 to, float diameter, Color color, bool solid)
    {
        Vector3 axis = to - from;
        Quaternion rotation = Rotations.FromTo(Vector3.UnitY, Vector3.Normalize(axis));
        var size = new Vector3(diameter, axis.Length(), diameter);
        return solid
            ? Solid(name, PrimitiveShape.Cylinder, (from + to) * 0.5f, size, color, rotation, NavGeometryKind.Obstacle)
            : Detail(name, PrimitiveShape.Cylinder, (from + to) * 0.5f, size, color, rotation);
    }

    /// <summary>
    /// Any solid shape: drawn, collided with (as its bounding box in its own axes) and marked for the bake as walked on
    /// or in the way.
    /// </summary>
    public SceneObject Solid(string name, PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Quaternion rotation, NavGeometryKind kind)
    {
        SceneObject obj = Piece(name, center, rotation);
        obj.AddComponent(new ShapeRenderer { Static = true }.Set(shape, size, color));
        obj.AddComponent(new BoxCollider { Size = size });
        obj.AddComponent(new NavigationGeometry { Kind = kind, Size = size });
        ShapeCount++;
        return obj;
    }

    private SceneObject Piece(string name, Vector3 center, Quaternion rotation)
    {
        SceneObject obj = Current != null ? Scene.Create(name, Current) : Scene.Create(name, Root);
        obj.Transform.SetPositionAndRotation(center, rotation);
        return obj;
    }
}
