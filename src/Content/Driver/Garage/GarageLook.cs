using Content.Driver.Cars;
using Engine.Core;
using Game.Frontend.Garage;

namespace Content.Driver.Garage;

/// <summary>
/// Puts what the garage shows on the 3D cars: the paint material's texture on every car's body and the rim the rim
/// chooser shows on every car's wheels, as soon as either changes.
/// </summary>
public sealed class GarageLook : Component
{
    private int _paintVersion = -1;
    private int _rim = -1;

    /// <summary>The body material the garage paints.</summary>
    public PaintMaterial? Paint;

    /// <summary>The cars that wear it.</summary>
    public VehicleModel[] Models = Array.Empty<VehicleModel>();

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Paint != null && Paint.Version != _paintVersion)
        {
            _paintVersion = Paint.Version;
            foreach (VehicleModel model in Models)
            {
                PaintTexture? texture = PaintTextures.Resolve(Paint.MainTexture.Name, model.Kind);
                if (texture != null)
                {
                    model.SetPaint(texture);
                }
            }
        }

        int rim = Wheel_Rim_Assistance.Instance is { IsDestroyed: false } chooser ? chooser.ShownRim : -1;
        if (rim >= 0 && rim != _rim)
        {
            _rim = rim;
            foreach (VehicleModel model in Models)
            {
                model.SetRim(rim);
            }
        }
    }
}
