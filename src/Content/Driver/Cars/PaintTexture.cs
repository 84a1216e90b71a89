using System.Numerics;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>
/// A paint job worked out as a solid texture: a colour for every point of the body, given in body coordinates
/// (x from -1 on the left to 1 on the right, y from 0 at the sills to 1 at the roof, z from 0 at the nose to 1 at the
/// tail). The car's painted panels sample it; the garage shows it as a swatch seen from the right-hand side.
/// </summary>
public sealed class PaintTexture
{
    private const int SwatchWidth = 96;
    private const int SwatchHeight = 48;

    private readonly Func<Vector3, Color> _sample;

    /// <summary>A texture with a picture name, a caption and its colour function.</summary>
    public PaintTexture(string name, string title, Func<Vector3, Color> sample)
    {
        Name = name;
        Title = title;
        _sample = sample;
    }

    /// <summary>The name of its swatch picture, which is also how a paint material refers to it.</summary>
    public string Name { get; }

    /// <summary>The caption under the swatch.</summary>
    public string Title { get; }

    /// <summary>The swatch picture.</summary>
    public Picture Picture => new(Name);

    /// <summary>The colour at a point of the body (body coordinates, see the class summary).</summary>
    public Color Sample(Vector3 body) => _sample(body);

    /// <summary>The swatch: the right-hand side of the body, nose on the left.</summary>
    public PictureDefinition Swatch()
        => PictureDefinition.FromPixels(Name, SwatchWidth, SwatchHeight, (x, y) => Sample(new Vector3(1f, 1f - ((y + 0.5f) / SwatchHeight), (x + 0.5f) / SwatchWidth)));
}
