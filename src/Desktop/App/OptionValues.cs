using System.CommandLine.Parsing;
using System.Globalization;

namespace Desktop.App;

/// <summary>
/// Parsers for option values, each turning a bad value into one error line that names the option and the value. An
/// option takes one with <c>CustomParser = OptionValues.WholeNumber("--frames", 1, int.MaxValue)</c>.
/// </summary>
public static class OptionValues
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Func<ArgumentResult, int?> WholeNumber(string option, int min, int max, string? meaning = null)
        => result =>
        {
            string text = TokenOf(result);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max)
            {
                return n;
            }

            result.AddError(max == int.MaxValue && min > int.MinValue
                ? $"{option} must be {meaning ?? "a whole number"} above {min - 1} (got '{text}')."
                : $"{option} must be {meaning ?? "a whole number"} from {min} to {max} (got '{text}').");
            return null;
        };

    /// <summary>Any whole number; the range it must fall in depends on other options and is checked with them.</summary>
    public static Func<ArgumentResult, int?> AnyWholeNumber(string option, string meaning)
        => result =>
        {
            string text = TokenOf(result);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            {
                return n;
            }

            result.AddError($"{option} must be {meaning} (got '{text}').");
            return null;
        };

    /// <summary>A number of seconds above 0.</summary>
    public static Func<ArgumentResult, double?> Seconds(string option)
        => result =>
        {
            string text = TokenOf(result);
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s > 0 && double.IsFinite(s))
            {
                return s;
            }

            result.AddError($"{option} must be a number of seconds above 0 (got '{text}').");
            return null;
        };

    /// <summary>The path of a file that exists.</summary>
    public static Func<ArgumentResult, string?> ExistingFile(string option)
        => result =>
        {
            string text = TokenOf(result);
            if (text.Length > 0 && text.IndexOfAny(Path.GetInvalidPathChars()) < 0 && File.Exists(text))
            {
                return Path.GetFullPath(text);
            }

            result.AddError($"{option} needs a file that exists (got '{text}').");
            return null;
        };

    /// <summary>The path of a file to write, in a folder that exists.</summary>
    public static Func<ArgumentResult, string?> NewFile(string option)
        => result =>
        {
            string text = TokenOf(result);
            try
            {
                if (text.Length > 0 && text.IndexOfAny(Path.GetInvalidPathChars()) < 0 && !Directory.Exists(text))
                {
                    string full = Path.GetFullPath(text);
                    if (Directory.Exists(Path.GetDirectoryName(full)))
                    {
                        return full;
                    }
                }
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                // Reported below like any other unusable path.
            }

            result.AddError($"{option} needs a file name in a folder that exists (got '{text}').");
            return null;
        };

    /// <summary>
    /// Why a file could never be written at <paramref name="path"/> (a folder stands there, or a file stands where one
    /// of its folders would be made), or null when nothing in the way is known.
    /// </summary>
    public static string? WhyNotWritable(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "it is a folder";
            }

            for (string? folder = Path.GetDirectoryName(full); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            {
                if (Directory.Exists(folder))
                {
                    return null;
                }

                if (File.Exists(folder))
                {
                    return $"'{folder}' is a file, not a folder";
                }
            }

            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }
    }

    private static string TokenOf(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
}
