namespace Content.Driver.Levels;

/// <summary>Which of a bay's neighbouring bays hold a parked car.</summary>
[Flags]
public enum Neighbours
{
    /// <summary>Both neighbours are empty.</summary>
    None = 0,

    /// <summary>The bay to the left (seen facing into the bay).</summary>
    Left = 1,

    /// <summary>The bay to the right.</summary>
    Right = 2,

    /// <summary>Both.</summary>
    Both = Left | Right,
}
