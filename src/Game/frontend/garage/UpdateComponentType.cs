namespace Game.Frontend.Garage;

/// <summary>The parts of the car the garage camera can close in on; the garage buttons pass these names as text.</summary>
public enum UpdateComponentType
{
    /// <summary>The wheel rims.</summary>
    Rim = 0,

    /// <summary>The body paint.</summary>
    BodyTexture = 1,

    /// <summary>The number plate.</summary>
    NamePlate = 2,

    /// <summary>The siren.</summary>
    Siren = 3,

    /// <summary>The default view.</summary>
    Default = 4,
}
