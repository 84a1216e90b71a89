using Engine.Core;
using Engine.Rendering;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>The parts of the car the player drives, as the play scene wires them.</summary>
public sealed class PlayerCar
{
    /// <summary>The physics body (tagged "Player"): rigidbody, collider, car controller and controls.</summary>
    public required SceneObject Body { get; init; }

    /// <summary>The car's driving model.</summary>
    public required CarController Car { get; init; }

    /// <summary>The player's controls on the car.</summary>
    public required DriveInput Controls { get; init; }

    /// <summary>The drawn model, which glides after the body.</summary>
    public required VehiclePose Model { get; init; }

    /// <summary>The menus' model of the vehicle, under <see cref="Model"/>.</summary>
    public required Cars.VehicleModel Look { get; init; }

    /// <summary>The driving camera's object.</summary>
    public required SceneObject CameraObject { get; init; }

    /// <summary>The driving camera.</summary>
    public required VehicleCamera Camera { get; init; }

    /// <summary>The driving camera's view.</summary>
    public required CameraView View { get; init; }

    /// <summary>The car's figures.</summary>
    public required DrivingFigures Figures { get; init; }

    /// <summary>The headlight beams on the road, off by day.</summary>
    public required SceneObject Headlights { get; init; }
}
