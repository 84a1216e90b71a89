namespace Engine.Diagnostics;

/// <summary>
/// A 64-bit digest of a run's state, built from values added in a fixed order. Positions are taken to the millimetre
/// and angles to a tenth of a degree, so two runs that did the same thing give the same digest. Not for security.
/// </summary>
public sealed class StateHash
{
    private const ulong OffsetBasis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    private ulong _value = OffsetBasis;

    /// <summary>The digest so far as 16 hex digits.</summary>
    public string Text => _value.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Adds a whole number.</summary>
    public void Add(long value)
    {
        ulong bits = unchecked((ulong)value);
        for (int i = 0; i < 8; i++)
        {
            _value = unchecked((_value ^ (bits & 0xFF)) * Prime);
            bits >>= 8;
        }
    }

    /// <summary>Adds a switch.</summary>
    public void Add(bool value) => Add(value ? 1L : 0L);

    /// <summary>Adds a text (null and empty differ).</summary>
    public void Add(string? text)
    {
        if (text == null)
        {
            Add(-1L);
            return;
        }

        Add(text.Length);
        foreach (char c in text)
        {
            _value = unchecked((_value ^ c) * Prime);
        }
    }

    /// <summary>Adds a length in metres, rounded to the millimetre.</summary>
    public void AddMetres(float metres) => Add(Round(metres * 1000.0));

    /// <summary>Adds an angle in degrees, rounded to a tenth of a degree and taken round the circle (359.96 is 0).</summary>
    public void AddDegrees(float degrees)
    {
        long tenths = Round(degrees * 10.0) % 3600;
        Add(tenths < 0 ? tenths + 3600 : tenths);
    }

    private static long Round(double value)
        => double.IsFinite(value) ? (long)Math.Clamp(Math.Round(value, MidpointRounding.AwayFromZero), long.MinValue / 2, long.MaxValue / 2) : long.MinValue;
}
