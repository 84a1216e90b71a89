using Color = Engine.Rendering.Color;

namespace Content.Driver.Cars;

/// <summary>One of the garage's wheel rims: how many spokes and how wide, in which colours.</summary>
/// <param name="Name">Name of its picture.</param>
/// <param name="Title">Caption in the garage.</param>
/// <param name="Spokes">Number of spokes (0 for a plain disc with holes).</param>
/// <param name="SpokeWidth">Width of a spoke as a share of the wheel's radius.</param>
/// <param name="Face">Colour of the rim's lip and spokes.</param>
/// <param name="Barrel">Colour seen between the spokes.</param>
public sealed record RimStyle(string Name, string Title, int Spokes, float SpokeWidth, Color Face, Color Barrel);
