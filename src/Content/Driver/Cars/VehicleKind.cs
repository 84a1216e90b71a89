namespace Content.Driver.Cars;

/// <summary>The six vehicles of City Driver: the three cars of the main menu's carousel and the three trucks of the truck menu.</summary>
public enum VehicleKind
{
    /// <summary>Car 1, free: a small red hatchback.</summary>
    Hatchback,

    /// <summary>Car 2, 5000 coins: a low yellow sports car with a rear wing.</summary>
    SportsCar,

    /// <summary>Car 3, 8500 coins: a black-and-white police saloon with a light bar.</summary>
    PoliceCar,

    /// <summary>Truck 1: a two-axle delivery truck with a box body.</summary>
    BoxTruck,

    /// <summary>Truck 2: a three-axle tipper with an open steel bed.</summary>
    TipperTruck,

    /// <summary>Truck 3: a three-axle tanker with a round tank.</summary>
    TankerTruck,
}
