using Engine.Core;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>
/// The signals of one junction: the north-south heads and the east-west heads take turns at green, with amber
/// between, on a fixed cycle of scaled time so a paused game holds them.
/// </summary>
public sealed class TrafficLight : Component
{
    /// <summary>Seconds of green for each direction.</summary>
    public const float GreenSeconds = 9f;

    /// <summary>Seconds of amber after each green.</summary>
    public const float AmberSeconds = 2f;

    private static readonly Color Red = Color.FromHex("#FF3B30");
    private static readonly Color Amber = Color.FromHex("#FFB020");
    private static readonly Color Green = Color.FromHex("#3BE070");

    /// <summary>The lamps that face north-south traffic.</summary>
    public List<ShapeRenderer> NorthSouth { get; } = new();

    /// <summary>The lamps that face east-west traffic.</summary>
    public List<ShapeRenderer> EastWest { get; } = new();

    /// <summary>Seconds into the cycle this junction starts at, so neighbouring junctions do not change together.</summary>
    public float Offset { get; set; }

    /// <summary>The colour the north-south lamps show at a time into the cycle.</summary>
    public static Color NorthSouthAt(double seconds) => Phase(seconds, 0);

    /// <summary>The colour the east-west lamps show at a time into the cycle.</summary>
    public static Color EastWestAt(double seconds) => Phase(seconds, 1);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        double t = Time.ScaledTime + Offset;
        Color ns = NorthSouthAt(t);
        Color ew = EastWestAt(t);
        for (int i = 0; i < NorthSouth.Count; i++)
        {
            NorthSouth[i].Color = ns;
        }

        for (int i = 0; i < EastWest.Count; i++)
        {
            EastWest[i].Color = ew;
        }
    }

    private static Color Phase(double seconds, int direction)
    {
        const double Half = GreenSeconds + AmberSeconds;
        double t = seconds % (Half * 2);
        if (t < 0)
        {
            t += Half * 2;
        }

        int active = t < Half ? 0 : 1;
        if (active != direction)
        {
            return Red;
        }

        return t - (active * Half) < GreenSeconds ? Green : Amber;
    }
}
