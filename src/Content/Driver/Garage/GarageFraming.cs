using System.Numerics;
using Content.Driver.Cars;
using Engine.Core;
using Game.Frontend.Garage;
using Game.Frontend.Visuals;

namespace Content.Driver.Garage;

/// <summary>
/// Frames the garage around the car on the stand: when the garage opens it stops the turntable, puts the close-up
/// placements at the shown car's rim, flank, plate and roof, and lets the orbit camera take over from the default
/// view; when it closes the camera flies home and the turntable turns again.
/// </summary>
public sealed class GarageFraming : Component
{
    /// <summary>The camera's flights.</summary>
    public Upgrade_Focus? Focus;

    /// <summary>The turntable's spin, held while the garage is open.</summary>
    public RotateMe? Spin;

    /// <summary>The cars on the stand.</summary>
    public VehicleModel[] Models = Array.Empty<VehicleModel>();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Spin!.Enabled = false;
        VehicleModel? car = Models.FirstOrDefault(m => m.Root.IsActiveInHierarchy);
        if (car != null)
        {
            Frame(car);
        }

        Focus!.ResetToDefaultPosition();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (Focus is { IsDestroyed: false, Owner.IsActiveInHierarchy: true })
        {
            Focus.ButtonFocus(nameof(UpdateComponentType.Default));
        }

        if (Spin is { IsDestroyed: false })
        {
            Spin.Enabled = true;
        }
    }

    private void Frame(VehicleModel car)
    {
        Transform body = car.Root.Transform;
        VehicleDimensions size = car.Size;
        WheelVisual wheel = car.Wheels[0];
        Vector3 hub = wheel.Pivot.Transform.Position;
        // Each close-up looks a little below its part, so the part sits above the row of choices at the foot of the screen.
        var below = new Vector3(0f, 0.45f, 0f);
        Place(Focus!.RimPosition!, hub + body.TransformDirection(new Vector3(-2.3f, 0.5f, 1.2f)), hub - below);
        Place(Focus.BodyTexturePosition!, body.TransformPoint(new Vector3(-(size.Width / 2f) - 4.4f, 1.5f, 0.4f)), body.TransformPoint(new Vector3(0f, size.Height * 0.45f, 0f)) - below);
        Vector3 plate = car.FrontPlate.Position;
        Place(Focus.NamePlatePosition!, plate + (car.FrontPlate.Forward * 1.6f) + new Vector3(0f, 0.35f, 0f), plate - (below * 0.5f));
        // Only the police car has a light bar to close in on; the others are seen whole from above, so their siren
        // close-up shows a car rather than a screenful of roof.
        Vector3 roof = car.LightBar?.Transform.Position ?? body.TransformPoint(new Vector3(0f, size.Height, 0f));
        Vector3 away = car.LightBar != null ? new Vector3(-1.6f, 1.3f, -1.9f) : new Vector3(-2.6f, 2.4f, -4.4f);
        Place(Focus.SirenPosition!, roof + body.TransformDirection(away), roof - below);
    }

    private static void Place(Transform placement, Vector3 at, Vector3 target)
    {
        placement.Position = at;
        placement.LookAt(target);
    }
}
