using Color = Engine.Rendering.Color;

namespace Content.Driver.City;

/// <summary>
/// The city's few colours. Every static shape takes one of them, so shapes of one colour can be drawn together;
/// the night look swaps the sky, dims the facades and lights the window bands and lamps.
/// </summary>
public sealed class CityPalette
{
    private CityPalette(bool night)
    {
        Night = night;
        Sky = night ? Color.FromHex("#0B1426") : Color.FromHex("#8EC0E8");
        Road = night ? Color.FromHex("#2A2D33") : Color.FromHex("#4A4E56");
        Pavement = night ? Color.FromHex("#5E5D5A") : Color.FromHex("#A9A59C");
        Kerb = Color.FromHex("#8D8A84");
        Line = Color.FromHex("#ECEBE4");
        Yellow = Color.FromHex("#F2C230");
        Grass = night ? Color.FromHex("#24422B") : Color.FromHex("#6FA55A");
        Roof = Color.FromHex("#3D424A");
        Windows = night ? Color.FromHex("#B08A4A") : Color.FromHex("#3B5873");
        Trunk = Color.FromHex("#6B4A2F");
        Leaves = night ? Color.FromHex("#1F4A2A") : Color.FromHex("#3E8A45");
        Metal = Color.FromHex("#5C636C");
        Lamp = Color.FromHex("#FFE7A8");
        Facades =
        [
            Color.FromHex("#D8CBB3"), Color.FromHex("#B86F52"), Color.FromHex("#8FA3B8"),
            Color.FromHex("#E2D6A8"), Color.FromHex("#9C9186"), Color.FromHex("#C9A27E"),
        ];
    }

    /// <summary>The day colours.</summary>
    public static CityPalette Day { get; } = new(night: false);

    /// <summary>The night colours.</summary>
    public static CityPalette Dark { get; } = new(night: true);

    /// <summary>True for the night look.</summary>
    public bool Night { get; }

    /// <summary>The sky and the haze.</summary>
    public Color Sky { get; }

    /// <summary>Tarmac.</summary>
    public Color Road { get; }

    /// <summary>Paving stones.</summary>
    public Color Pavement { get; }

    /// <summary>Kerb stones and low walls.</summary>
    public Color Kerb { get; }

    /// <summary>White road paint.</summary>
    public Color Line { get; }

    /// <summary>Yellow road paint.</summary>
    public Color Yellow { get; }

    /// <summary>Lawns.</summary>
    public Color Grass { get; }

    /// <summary>Flat roofs.</summary>
    public Color Roof { get; }

    /// <summary>The bands of windows round the buildings (lit at night).</summary>
    public Color Windows { get; }

    /// <summary>Tree trunks.</summary>
    public Color Trunk { get; }

    /// <summary>Tree tops.</summary>
    public Color Leaves { get; }

    /// <summary>Posts, fences and gates.</summary>
    public Color Metal { get; }

    /// <summary>Street-lamp heads.</summary>
    public Color Lamp { get; }

    /// <summary>The facade colours buildings choose from.</summary>
    public IReadOnlyList<Color> Facades { get; }
}
