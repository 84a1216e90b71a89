using System.Globalization;
using Desktop.App;

namespace Desktop;

/// <summary>The game's entry point.</summary>
public static class Program
{
    /// <summary>Parses the command line and runs the game; the return value is the exit code.</summary>
    public static int Main(string[] args)
    {
        // Numbers in logs, options and the closing line read the same on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        return AppCommandLine.Run(args, new Dictionary<string, Func<Engine.Scenes.SceneProfile>>
        {
            ["shooter"] = Content.ShooterProfile.Create,
            ["vehicle"] = Content.Driver.DriverProfile.Create,
            ["truck"] = Content.Driver.DriverProfile.CreateTrucks,
        });
    }
}
