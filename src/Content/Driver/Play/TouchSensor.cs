using System.Numerics;
using Content.Driver.City;
using Engine.Core;
using Engine.Physics;

namespace Content.Driver.Play;

/// <summary>
/// A trigger a little larger than the car's body, riding with it: it knocks the loose cones it meets out of the way
/// (the car's body passes through loose things) and, in a parking level, fails the level on the first touch of
/// anything counted as an obstacle.
/// </summary>
public sealed class TouchSensor : Component
{
    /// <summary>The car's body, whose speed throws the cones.</summary>
    public Rigidbody? Car { get; set; }

    /// <summary>The level, told of a touch when touches count; null when they do not.</summary>
    public DriveMission? FailOnTouch { get; set; }

    /// <summary>Touches of obstacles so far.</summary>
    public int Touches { get; private set; }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.Owner.CompareTag(CityLayers.ObstacleTag) && other.OwnerBody?.Owner.CompareTag(CityLayers.ObstacleTag) != true)
        {
            return;
        }

        Touches++;
        if (other.OwnerBody is { IsKinematic: false } loose && Car != null)
        {
            Vector3 push = Car.Velocity + new Vector3(0f, 1.5f, 0f);
            loose.AddForce(push * 1.2f, ForceKind.VelocityChange);
            loose.AddTorque(new Vector3(push.Z, 0f, -push.X) * 2f, ForceKind.VelocityChange);
        }

        if (FailOnTouch is { Started: true, Over: false } mission)
        {
            string what = other.OwnerBody is { IsKinematic: false } ? "a cone" : "a parked car";
            mission.Fail("You touched " + what + ".");
        }
    }
}
