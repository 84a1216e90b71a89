namespace Content.Driver.Cars;

/// <summary>The outer size of a model and where its wheels sit, in metres (the model's origin is on the ground, midway between its axles' extremes).</summary>
/// <param name="Length">Bumper to bumper, along Z (the nose points to +Z).</param>
/// <param name="Width">Body width, along X.</param>
/// <param name="Height">Ground to roof (the police car's light bar not counted).</param>
/// <param name="WheelRadius">Radius of every wheel.</param>
/// <param name="Wheelbase">Front axle to rearmost axle.</param>
/// <param name="Track">Distance between the left and right wheel centres.</param>
public readonly record struct VehicleDimensions(float Length, float Width, float Height, float WheelRadius, float Wheelbase, float Track);
