using Engine.Core;
using Engine.Ui;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>Writes the car's speed in km/h into its label every frame (the label formats only when the number changes).</summary>
public sealed class SpeedReadout : Component
{
    /// <summary>The car.</summary>
    public CarController? Car { get; set; }

    /// <summary>The label.</summary>
    public UiText? Label { get; set; }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (Car != null && Label != null)
        {
            Label.SetNumber((int)MathF.Round(Car.SpeedKmh));
        }
    }
}
