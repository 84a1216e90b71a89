using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>
/// The painted panels of one vehicle. Each panel is a box in the panel's main colour; its patterned faces carry rows
/// of thin tiles that take the paint texture's colour at their place on the body. When a paint is applied, the tiles
/// of a row that share a colour merge into one, and tiles of the panel's main colour are switched off, so a plain or
/// striped paint costs only a handful of shapes.
/// </summary>
public sealed class PaintedBody
{
    private const float TileSize = 0.24f;
    private const float TileThickness = 0.01f;

    private readonly List<Panel> _panels = new();
    private readonly List<(ShapeRenderer Shape, Vector3 Centre)> _trims = new();
    private readonly Vector3 _bodySize;

    /// <summary>A body for a vehicle of the given kind, with its outer size (length along Z) for the paint's coordinates.</summary>
    public PaintedBody(VehicleKind kind, Vector3 bodySize)
    {
        Kind = kind;
        _bodySize = bodySize;
    }

    /// <summary>The vehicle whose factory livery the factory paint resolves to.</summary>
    public VehicleKind Kind { get; }

    /// <summary>The paint on the body now.</summary>
    public PaintTexture? Paint { get; private set; }

    /// <summary>Tile shapes switched on for the current paint (panels not counted).</summary>
    public int VisibleTiles { get; private set; }

    /// <summary>
    /// Adds a panel: a box of <paramref name="size"/> centred at <paramref name="centre"/> (model space, unturned), under
    /// <paramref name="parent"/>, whose <paramref name="faces"/> carry the pattern.
    /// </summary>
    public SceneObject AddPanel(SceneObject parent, string name, Vector3 centre, Vector3 size, PanelFaces faces)
    {
        var box = new SceneObject(name, parent);
        box.Transform.LocalPosition = centre;
        ShapeRenderer shape = box.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Box, size, Color.White));
        var panel = new Panel(shape, centre);
        Vector3 h = size / 2f;
        if (faces.HasFlag(PanelFaces.Right))
        {
            AddFace(panel, new Vector3(h.X, -h.Y, h.Z), -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, size.Z, size.Y);
        }

        if (faces.HasFlag(PanelFaces.Left))
        {
            AddFace(panel, new Vector3(-h.X, -h.Y, h.Z), -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, size.Z, size.Y);
        }

        if (faces.HasFlag(PanelFaces.Top))
        {
            AddFace(panel, new Vector3(-h.X, h.Y, h.Z), -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, size.Z, size.X);
        }

        if (faces.HasFlag(PanelFaces.Front))
        {
            AddFace(panel, new Vector3(-h.X, -h.Y, h.Z), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, size.X, size.Y);
        }

        if (faces.HasFlag(PanelFaces.Back))
        {
            AddFace(panel, new Vector3(-h.X, -h.Y, -h.Z), Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ, size.X, size.Y);
        }

        _panels.Add(panel);
        if (Paint != null)
        {
            Recolour(panel, Paint);
        }

        return box;
    }

    /// <summary>
    /// Adds a trim part of any shape (a band round a tank, a wedge of a nose) that takes the paint's colour at its
    /// centre, without a pattern.
    /// </summary>
    public SceneObject AddTrim(SceneObject parent, string name, PrimitiveShape shape, Vector3 centre, Vector3 size, Vector3 euler)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalEulerAngles = euler;
        ShapeRenderer renderer = part.AddComponent(new ShapeRenderer().Set(shape, size, Color.White));
        _trims.Add((renderer, centre));
        if (Paint != null)
        {
            renderer.Color = Paint.Sample(BodyCoordinates(centre));
        }

        return part;
    }

    /// <summary>Paints every panel with a texture (the factory paint gives this vehicle's own livery).</summary>
    public void Apply(PaintTexture paint)
    {
        PaintTexture resolved = paint == PaintTextures.Factory ? PaintTextures.Livery(Kind) : paint;
        Paint = resolved;
        VisibleTiles = 0;
        foreach (Panel panel in _panels)
        {
            Recolour(panel, resolved);
        }

        foreach ((ShapeRenderer shape, Vector3 centre) in _trims)
        {
            shape.Color = resolved.Sample(BodyCoordinates(centre));
        }
    }

    /// <summary>The body coordinates of a model-space point: x -1..1 across, y 0..1 up, z 0 at the nose to 1 at the tail.</summary>
    public Vector3 BodyCoordinates(Vector3 model) => new(
        Math.Clamp(model.X / (_bodySize.X / 2f), -1f, 1f),
        Math.Clamp(model.Y / _bodySize.Y, 0f, 1f),
        Math.Clamp(((_bodySize.Z / 2f) - model.Z) / _bodySize.Z, 0f, 1f));

    private static void AddFace(Panel panel, Vector3 origin, Vector3 u, Vector3 v, Vector3 normal, float uLength, float vLength)
    {
        int columns = Math.Max(1, (int)MathF.Round(uLength / TileSize));
        int rows = Math.Max(1, (int)MathF.Round(vLength / TileSize));
        var face = new Face(origin, u, v, normal, uLength / columns, vLength / rows, columns, rows);
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var tile = new SceneObject("Tile", panel.Shape.Owner);
                face.Tiles.Add(tile.AddComponent(new ShapeRenderer().Set(PrimitiveShape.Box, Vector3.One, Color.White)));
            }
        }

        panel.Faces.Add(face);
    }

    private void Recolour(Panel panel, PaintTexture paint)
    {
        // Sample every tile first, so the panel's main colour (the commonest) is known before any tile is placed.
        var counts = new Dictionary<Color, int>();
        foreach (Face face in panel.Faces)
        {
            for (int r = 0; r < face.Rows; r++)
            {
                for (int c = 0; c < face.Columns; c++)
                {
                    Vector3 model = panel.Centre + face.Centre(c, r, 1, 0f);
                    Color colour = paint.Sample(BodyCoordinates(model));
                    face.Colours[(r * face.Columns) + c] = colour;
                    counts[colour] = counts.GetValueOrDefault(colour) + 1;
                }
            }
        }

        Color main = counts.Count == 0 ? paint.Sample(BodyCoordinates(panel.Centre)) : counts.MaxBy(pair => pair.Value).Key;
        panel.Shape.Color = main;
        foreach (Face face in panel.Faces)
        {
            for (int r = 0; r < face.Rows; r++)
            {
                int c = 0;
                while (c < face.Columns)
                {
                    int start = c;
                    Color colour = face.Colours[(r * face.Columns) + c];
                    while (c + 1 < face.Columns && face.Colours[(r * face.Columns) + c + 1] == colour)
                    {
                        c++;
                    }

                    int run = c - start + 1;
                    for (int k = start; k <= c; k++)
                    {
                        ShapeRenderer tile = face.Tiles[(r * face.Columns) + k];
                        bool shown = k == start && colour != main;
                        tile.Owner.SetActive(shown);
                        if (shown)
                        {
                            tile.Transform.LocalPosition = face.Centre(start, r, run, (TileThickness / 2f) - 0.003f);
                            tile.Size = face.TileSize(run, TileThickness);
                            tile.Color = colour;
                            VisibleTiles++;
                        }
                    }

                    c++;
                }
            }
        }
    }

    private sealed class Panel(ShapeRenderer shape, Vector3 centre)
    {
        public ShapeRenderer Shape { get; } = shape;

        public Vector3 Centre { get; } = centre;

        public List<Face> Faces { get; } = new();
    }

    private sealed class Face(Vector3 origin, Vector3 u, Vector3 v, Vector3 normal, float du, float dv, int columns, int rows)
    {
        public int Columns { get; } = columns;

        public int Rows { get; } = rows;

        public List<ShapeRenderer> Tiles { get; } = new(columns * rows);

        public Color[] Colours { get; } = new Color[columns * rows];

        /// <summary>Panel-local centre of a run of tiles starting at a column, lifted off the face by <paramref name="lift"/>.</summary>
        public Vector3 Centre(int column, int row, int run, float lift)
            => origin + (u * ((column + (run / 2f)) * du)) + (v * ((row + 0.5f) * dv)) + (normal * lift);

        public Vector3 TileSize(int run, float thickness)
            => (Abs(u) * (du * run)) + (Abs(v) * dv) + (Abs(normal) * thickness);

        private static Vector3 Abs(Vector3 a) => new(MathF.Abs(a.X), MathF.Abs(a.Y), MathF.Abs(a.Z));
    }
}
