namespace Game.Platform.Vehicles;

/// <summary>Which wheels an engine drives.</summary>
public enum DrivenAxles
{
    /// <summary>The front wheels.</summary>
    Front,

    /// <summary>The rear wheels.</summary>
    Rear,

    /// <summary>All four.</summary>
    All,
}
