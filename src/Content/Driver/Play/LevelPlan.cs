using System.Numerics;
using Content.Driver.City;
using Content.Driver.Levels;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>A level as the play scene lays it out for the chosen vehicle: its start, clock, reward and goals.</summary>
internal sealed record LevelPlan(DriveChoice Choice, Vector3 Start, float StartYaw, float Seconds, int Reward, int Goals)
{
    private static readonly Vector3 FreeStart = new(CityPlan.Street(2) + 1.9f, 0f, CityPlan.Street(1) + 20f);

    /// <summary>The normal level, in the checkpoint and radar modes.</summary>
    public DriveLevel? Normal { get; init; }

    /// <summary>The parking level, in the parking mode.</summary>
    public ParkingLevel? Parking { get; init; }

    /// <summary>The bay sized for the vehicle, in the parking mode.</summary>
    public ParkingBay? Bay { get; init; }

    /// <summary>Lays out the chosen level for a vehicle; trucks get a third more time on the clock.</summary>
    public static LevelPlan For(DriveChoice choice, DrivingFigures figures)
    {
        ArgumentNullException.ThrowIfNull(choice);
        float factor = choice.Truck ? DriveLevelTable.TruckTimeFactor : 1f;
        switch (choice.Mode)
        {
            case DriveMode.Checkpoint:
            case DriveMode.Radar:
                DriveLevel level = DriveLevelTable.At(choice.Level);
                bool radar = choice.Mode == DriveMode.Radar;
                float seconds = MathF.Ceiling((radar ? level.RadarSeconds : level.CheckpointSeconds) * factor);
                int goals = radar ? level.RadarTargets.Count : level.Checkpoints.Count;
                return new LevelPlan(choice, level.Start, level.StartYaw, seconds, level.Reward, goals) { Normal = level };
            case DriveMode.Parking:
                ParkingLevel parking = ParkingLevelTable.At(choice.Level);
                (Vector3 start, float yaw) = ParkingLevelTable.StartOf(parking);
                return new LevelPlan(choice, start, yaw, MathF.Ceiling(parking.Seconds * factor), parking.Reward, 1)
                {
                    Parking = parking,
                    Bay = ParkingBay.For(parking, figures),
                };
            default:
                return new LevelPlan(choice, FreeStart, 0f, 0f, 0, 0);
        }
    }
}
