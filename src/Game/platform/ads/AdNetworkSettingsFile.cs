/*
 * Turns the text of the settings file into the `AdNetworkSettings` object that `AdNetwork.For`
 * hands to a new network. `Load` fetches the text and passes it to `Parse`, which starts from an
 * object full of defaults and overwrites one value at a time, sending the nested sections to
 * `ReadFormats` and `ReadUnits`. Each value first passes a check in `Reader`, which reports a bad
 * one to the log and returns false, so the caller skips the assignment and reading goes on.
 * Property names match by exact case, and when a name is repeated the later good value wins.
 */
using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Platform.Ads;

/// <summary>
/// Reads <see cref="AdNetworkSettings.FileName"/>. A missing file means the defaults. A file that is not JSON gives
/// one error line and the defaults; a value of the wrong type or out of range gives an error line and keeps its
/// default, while every good value in the same file still applies. Example:
/// <code>
/// { "failEveryRequest": false, "failToOpenRate": 0.1, "rewardedSeconds": 5,
///   "formats": { "rewarded": { "fillRate": 0.8, "latencySeconds": 2.5 } },
///   "units": { "shooter-main-banner": "banner" } }
/// </code>
/// </summary>
public static class AdNetworkSettingsFile
{
    /// <summary>The settings in the data folder, or the defaults.</summary>
    public static AdNetworkSettings Load(string dataFolder, Log log)
    {
        string path = Path.Combine(dataFolder, AdNetworkSettings.FileName);
        string? text = SettingsFile.Read(path, out string? problem);
        // Null text covers two cases: with a `problem` the read failed and is logged, without one
        // the defaults are used silently. An empty file gives text that is not null, so it goes on
        // to `Parse` and is reported there as invalid JSON.
        if (text == null)
        {
            if (problem != null)
            {
                log.Error($"Could not read the ad network settings {path}: {problem}; using the defaults.");
            }

            return new AdNetworkSettings();
        }

        return Parse(text, path, log);
    }

    /// <summary>Settings from JSON text; <paramref name="source"/> names it in error lines.</summary>
    public static AdNetworkSettings Parse(string json, string source, Log log)
    {
        var settings = new AdNetworkSettings();
        JsonDocument document;
        try
        {
            // Trailing commas and comments are accepted because the file is edited by hand; with
            // the default options either one would throw and cost the user every setting in the
            // file.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            log.Error($"The ad network settings {source} are not valid JSON ({e.Message}); using the defaults.");
            return settings;
        }

        // The parsed elements are only readable until the document is disposed, so everything kept
        // must be copied into `settings` as plain values inside this block.
        using (document)
        {
            // Valid JSON can still be an array, a number or null at the top, and `EnumerateObject`
            // throws on those, so the kind is checked first.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"The ad network settings {source} must be a JSON object; using the defaults.");
                return settings;
            }

            var reader = new Reader(source, log);
            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                switch (property.Name)
                {
                    case "failEveryRequest":
                        if (reader.Bool(property.Value, property.Name, out bool fail))
                        {
                            settings.FailEveryRequest = fail;
                        }

                        break;
                    case "failToOpenRate":
                        if (reader.Number(property.Value, property.Name, 0, 1, out double rate))
                        {
                            settings.FailToOpenRate = rate;
                        }

                        break;
                    case "rewardedSeconds":
                        // Zero is allowed: the reward is then due at the first
                        // `AdScreen.BeforeFrame` that finds the ad up.
                        if (reader.Number(property.Value, property.Name, 0, 600, out double watch))
                        {
                            settings.RewardedSeconds = watch;
                        }

                        break;
                    case "initialiseSeconds":
                        if (reader.Number(property.Value, property.Name, 0, 60, out double init))
                        {
                            settings.InitialiseSeconds = init;
                        }

                        break;
                    case "seed":
                        if (reader.Number(property.Value, property.Name, int.MinValue, int.MaxValue, out double seed))
                        {
                            // The range check above keeps this cast from overflowing. A fraction
                            // is accepted and cut towards zero, so 2.9 becomes 2 and -2.9 becomes
                            // -2.
                            settings.Seed = (int)seed;
                        }

                        break;
                    case "formats":
                        ReadFormats(property, settings, reader);
                        break;
                    case "units":
                        ReadUnits(property, settings, reader);
                        break;
                    default:
                        reader.Unknown(property.Name);
                        break;
                }
            }
        }

        return settings;
    }

    private static void ReadFormats(JsonProperty formats, AdNetworkSettings settings, Reader reader)
    {
        if (!reader.Object(formats.Value, "formats"))
        {
            return;
        }

        foreach (JsonProperty entry in formats.Value.EnumerateObject())
        {
            // A bad entry skips only itself. With "Banner" and "rewarded" both present, the first
            // is logged as unknown because of its capital and the second still applies.
            if (!TryFormat(entry.Name, out AdFormat format))
            {
                reader.Unknown("formats." + entry.Name);
                continue;
            }

            if (!reader.Object(entry.Value, "formats." + entry.Name))
            {
                continue;
            }

            FormatSettings target = settings.For(format);
            foreach (JsonProperty value in entry.Value.EnumerateObject())
            {
                switch (value.Name)
                {
                    case "fillRate":
                        // The network fills a request when a draw from 0 up to but not including 1
                        // is below this rate, so 0 never fills and 1 always does.
                        if (reader.Number(value.Value, $"formats.{entry.Name}.fillRate", 0, 1, out double fill))
                        {
                            target.FillRate = fill;
                        }

                        break;
                    case "latencySeconds":
                        if (reader.Number(value.Value, $"formats.{entry.Name}.latencySeconds", 0, 600, out double latency))
                        {
                            target.LatencySeconds = latency;
                        }

                        break;
                    default:
                        reader.Unknown($"formats.{entry.Name}.{value.Name}");
                        break;
                }
            }
        }
    }

    private static void ReadUnits(JsonProperty units, AdNetworkSettings settings, Reader reader)
    {
        if (!reader.Object(units.Value, "units"))
        {
            return;
        }

        foreach (JsonProperty unit in units.Value.EnumerateObject())
        {
            if (unit.Name.Length == 0)
            {
                reader.Bad("units", "a unit id cannot be empty");
                continue;
            }

            // The kind test must come first, since `GetString` throws on a number or an object;
            // for a JSON string it never returns null.
            if (unit.Value.ValueKind != JsonValueKind.String || !TryFormat(unit.Value.GetString()!, out AdFormat format))
            {
                reader.Bad("units." + unit.Name, "must name a format: banner, interstitial, rewarded, rewardedInterstitial or appOpen");
                continue;
            }

            // Assigning through the indexer lets a repeated unit id replace the earlier entry,
            // where `Add` would throw.
            settings.Units[unit.Name] = format;
        }
    }

    /// <summary>
    /// Maps the file's spelling of a format to the enum, by exact case. On failure `format` is left
    /// at the enum's zero value, which is `Banner`, so callers must look at the result before using
    /// it.
    /// </summary>
    private static bool TryFormat(string name, out AdFormat format)
    {
        switch (name)
        {
            case "banner":
                format = AdFormat.Banner;
                return true;
            case "interstitial":
                format = AdFormat.Interstitial;
                return true;
            case "rewarded":
                format = AdFormat.Rewarded;
                return true;
            case "rewardedInterstitial":
                format = AdFormat.RewardedInterstitial;
                return true;
            case "appOpen":
                format = AdFormat.AppOpen;
                return true;
            default:
                format = default;
                return false;
        }
    }

    /// <summary>Checks single values and writes one error line for each bad one.</summary>
    private sealed class Reader
    {
        private readonly string _source;
        private readonly Log _log;

        public Reader(string source, Log log)
        {
            _source = source;
            _log = log;
        }

        public bool Bool(JsonElement element, string name, out bool value)
        {
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                value = element.GetBoolean();
                return true;
            }

            value = false;
            Bad(name, "must be true or false");
            return false;
        }

        /// <summary>
        /// Accepts JSON numbers within both bounds, the bounds included; a quoted "0.5" is refused.
        /// The kind is tested first because `TryGetDouble` throws on other kinds. On failure
        /// `value` is 0, which may itself be a legal setting, so only the returned bool tells the
        /// two apart.
        /// </summary>
        public bool Number(JsonElement element, string name, double min, double max, out double value)
        {
            if (element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out value) && value >= min && value <= max)
            {
                return true;
            }

            value = 0;
            // The invariant culture keeps the bounds written the same way in the log whatever the
            // machine's language.
            Bad(name, string.Create(CultureInfo.InvariantCulture, $"must be a number from {min} to {max}"));
            return false;
        }

        public bool Object(JsonElement element, string name)
        {
            if (element.ValueKind == JsonValueKind.Object)
            {
                return true;
            }

            Bad(name, "must be a JSON object");
            return false;
        }

        public void Unknown(string name) => _log.Error($"The ad network settings {_source} have an unknown entry '{name}'; it is ignored.");

        /// <summary>
        /// `name` is the dotted path to the value: a fill rate of 2 for rewarded ads is reported as
        /// 'formats.rewarded.fillRate' with the rule "must be a number from 0 to 1".
        /// </summary>
        public void Bad(string name, string rule) => _log.Error($"The ad network setting '{name}' in {_source} {rule}; its default is kept.");
    }
}
