using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A picture for an image: a name in the <see cref="PictureRegistry"/> and an optional tint. The default picture (no
/// name) is a plain rectangle of the image's colour. Pictures are values: swap them freely (a sound-on/off icon).
/// </summary>
public readonly record struct Picture(string? Name, Color? Tint = null)
{
    /// <summary>No picture: a plain rectangle.</summary>
    public static Picture None => default;

    /// <summary>True for the plain rectangle.</summary>
    public bool IsNone => string.IsNullOrEmpty(Name);

    /// <summary>The tint to multiply, white when none was given.</summary>
    public Color EffectiveTint => Tint ?? Color.White;

    /// <summary>A named picture without tint.</summary>
    public static implicit operator Picture(string name) => new(name);

    /// <inheritdoc />
    public override string ToString() => IsNone ? "(plain)" : Name!;
}
