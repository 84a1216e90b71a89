namespace Game.Platform.Vehicles;

/// <summary>The physics layers of the vehicle kit.</summary>
public static class VehicleLayers
{
    /// <summary>The driven car's own colliders; its wheels and its camera look through them.</summary>
    public const int Vehicle = 9;

    /// <summary>Loose things a car knocks aside rather than stops at (cones).</summary>
    public const int Loose = 10;
}
