using Engine.Animation;
using Engine.Core;

namespace Content.Driver.City;

/// <summary>What the play scene needs to reach in the city it built.</summary>
public sealed class CityParts
{
    /// <summary>The root every static shape of the city hangs under.</summary>
    public required SceneObject Root { get; init; }

    /// <summary>The car park's gate animator ("Door", with its "Gate Open" state).</summary>
    public required StateMachineAnimator Gate { get; init; }

    /// <summary>The look the city was built in.</summary>
    public required CityPalette Palette { get; init; }
}
