using System.Globalization;
using System.Text;

namespace Game.Frontend.Garage;

/// <summary>
/// What a number plate can show of a stored plate text: its first <see cref="MaxCharacters"/> characters (a letter
/// with its accents, or an emoji, counts as one), without control characters. The stored text itself is never cut;
/// only the plate's drawing is, so a pasted page of text cannot spill off the plate or stall the text drawer.
/// </summary>
public static class PlateText
{
    /// <summary>Most characters a plate shows, and most the plate field accepts.</summary>
    public const int MaxCharacters = 10;

    /// <summary>The plate's form of a text.</summary>
    public static string Shown(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var shown = new StringBuilder(MaxCharacters * 2);
        int count = 0;
        TextElementEnumerator elements = StringInfo.GetTextElementEnumerator(text);
        while (count < MaxCharacters && elements.MoveNext())
        {
            string element = elements.GetTextElement();
            if (IsControl(element))
            {
                continue;
            }

            shown.Append(element);
            count++;
        }

        return shown.ToString();
    }

    private static bool IsControl(string element)
    {
        foreach (char c in element)
        {
            if (!char.IsControl(c))
            {
                return false;
            }
        }

        return true;
    }
}
