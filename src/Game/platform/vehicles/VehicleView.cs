namespace Game.Platform.Vehicles;

/// <summary>Where the driving camera looks from.</summary>
public enum VehicleView
{
    /// <summary>Behind and above the car.</summary>
    Chase,

    /// <summary>On the bonnet, looking ahead.</summary>
    Bonnet,
}
