using System.Numerics;

namespace Content.Driver.City;

/// <summary>
/// The street grid of the city, shared by the builder, the level table and the driving bot. Six streets run each
/// way (north-south along Z, east-west along X), 70 m apart; between them lie five by five blocks, each a 56 m
/// square of pavement with buildings, a park or the car park. Street k's centreline is at <see cref="Street"/>(k)
/// on its cross axis; junction (i, j) is where north-south street i meets east-west street j.
/// </summary>
public static class CityPlan
{
    /// <summary>Number of streets each way.</summary>
    public const int Streets = 6;

    /// <summary>Number of blocks each way.</summary>
    public const int Blocks = Streets - 1;

    /// <summary>Distance between neighbouring streets' centrelines, in metres.</summary>
    public const float Pitch = 70f;

    /// <summary>Kerb-to-kerb width of a street, in metres.</summary>
    public const float RoadWidth = 14f;

    /// <summary>Width of the pavement round a block, in metres.</summary>
    public const float PavementWidth = 3f;

    /// <summary>Height of the kerb, in metres.</summary>
    public const float KerbHeight = 0.12f;

    /// <summary>Side of a block (pavement included), in metres.</summary>
    public const float BlockSize = Pitch - RoadWidth;

    /// <summary>Half the city's width out to the outer kerb of the ring road, in metres.</summary>
    public static float Edge => Street(Streets - 1) + (RoadWidth * 0.5f);

    /// <summary>The block that holds the car park (column, row).</summary>
    public static (int Column, int Row) CarPark => (3, 1);

    /// <summary>The block that is a park.</summary>
    public static (int Column, int Row) Park => (1, 3);

    /// <summary>Centre of the car park's ground.</summary>
    public static Vector3 CarParkCentre => BlockCentre(CarPark.Column, CarPark.Row);

    /// <summary>Where the car park's gate stands: the middle of its south side, facing the street.</summary>
    public static Vector3 CarParkGate => CarParkCentre + new Vector3(0f, 0f, -(BlockSize * 0.5f) + 0.5f);

    /// <summary>The cross-axis coordinate of street <paramref name="k"/>'s centreline (0 to 5).</summary>
    public static float Street(int k) => (k - ((Streets - 1) * 0.5f)) * Pitch;

    /// <summary>Centre of block (column, row), on the ground.</summary>
    public static Vector3 BlockCentre(int column, int row) => new((column - ((Blocks - 1) * 0.5f)) * Pitch, 0f, (row - ((Blocks - 1) * 0.5f)) * Pitch);

    /// <summary>Centre of junction (i, j): north-south street i meets east-west street j.</summary>
    public static Vector3 Junction(int i, int j) => new(Street(i), 0f, Street(j));

    /// <summary>The nearest street index to a cross-axis coordinate.</summary>
    public static int NearestStreet(float coordinate) => Math.Clamp((int)MathF.Round((coordinate / Pitch) + ((Streets - 1) * 0.5f)), 0, Streets - 1);

    /// <summary>Distance from a point to the nearest street centreline (either way), in metres.</summary>
    public static float DistanceToStreet(Vector3 p)
    {
        float dx = MathF.Abs(p.X - Street(NearestStreet(p.X)));
        float dz = MathF.Abs(p.Z - Street(NearestStreet(p.Z)));
        return MathF.Min(dx, dz);
    }

    /// <summary>True when the point lies on the carriageway of a street (between the kerbs), inside the city.</summary>
    public static bool IsOnRoad(Vector3 p)
        => MathF.Abs(p.X) <= Edge && MathF.Abs(p.Z) <= Edge && DistanceToStreet(p) <= RoadWidth * 0.5f;
}
