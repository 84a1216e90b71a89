namespace Content.Driver.Menus;

/// <summary>
/// How many levels each list of the level selection has and what they cost. The first level of each list is open
/// from the start; the others cost more the further down the list they are, so the last levels take several runs.
/// </summary>
public static class LevelCatalogue
{
    /// <summary>Normal levels (checkpoint and radar modes).</summary>
    public const int NormalCount = 20;

    /// <summary>Parking levels.</summary>
    public const int ParkingCount = 30;

    /// <summary>Coins for each normal level, by level id.</summary>
    public static int[] NormalPrices() => Enumerable.Range(0, NormalCount).Select(i => i == 0 ? 0 : 250 + (i * 150)).ToArray();

    /// <summary>Coins for each parking level, by level id.</summary>
    public static int[] ParkingPrices() => Enumerable.Range(0, ParkingCount).Select(i => i == 0 ? 0 : 200 + (i * 100)).ToArray();
}
