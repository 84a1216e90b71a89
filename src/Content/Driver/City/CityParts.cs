using Engine.Animation;

namespace Content.Driver.City;

/// <summary>What the play scene needs to reach in the city it built.</summary>
public sealed class CityParts
{
    /// <summary>The car park's gate animator ("Door", with its "Gate Open" state).</summary>
    public required StateMachineAnimator Gate { get; init; }

    /// <summary>The look the city was built in.</summary>
    public required CityPalette Palette { get; init; }
}
