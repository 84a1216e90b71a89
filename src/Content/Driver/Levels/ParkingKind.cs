namespace Content.Driver.Levels;

/// <summary>How a parking level's bay is to be entered.</summary>
public enum ParkingKind
{
    /// <summary>Drive in forwards, nose to the back line.</summary>
    NoseIn,

    /// <summary>Back in, so the car ends facing out of the bay.</summary>
    ReverseIn,

    /// <summary>Back into a gap along the kerb between two parked cars.</summary>
    Kerbside,
}
