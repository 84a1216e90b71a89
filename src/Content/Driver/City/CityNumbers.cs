namespace Content.Driver.City;

/// <summary>
/// Fixed pseudo-random numbers for laying out the city: the same block always gets the same buildings, whatever
/// the run's seed, because levels and the bot rely on where things stand.
/// </summary>
internal static class CityNumbers
{
    /// <summary>A number in [0, 1) from two integers and a salt.</summary>
    public static float Unit(int a, int b, int salt)
    {
        uint h = (uint)((a * 73856093) ^ (b * 19349663) ^ (salt * 83492791));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>A number in [min, max).</summary>
    public static float Range(int a, int b, int salt, float min, float max) => min + ((max - min) * Unit(a, b, salt));

    /// <summary>A whole number in [0, count).</summary>
    public static int Pick(int a, int b, int salt, int count) => Math.Min(count - 1, (int)(Unit(a, b, salt) * count));
}
