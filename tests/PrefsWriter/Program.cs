using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using PrefsWriter;

// Child process for the durability test: writes numbered values as fast as it can and prints each number
// only after its writes have returned, until it is killed or reaches the limit.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int limit))
{
    Console.Error.WriteLine("usage: PrefsWriter <store file> <number of steps>");
    return 2;
}

using var prefs = StoredPreferences.Open(args[0], new Log(new ConsoleLogSink()));
for (int i = 1; i <= limit; i++)
{
    string key = DurabilityValues.Key(i);
    switch (i % 3)
    {
        case 0:
            prefs.SetInt(key, i);
            break;
        case 1:
            prefs.SetFloat(key, DurabilityValues.Float(i));
            break;
        default:
            prefs.SetString(key, DurabilityValues.Text(i));
            break;
    }

    prefs.SetInt("Counter", i);
    Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
}

return 0;
