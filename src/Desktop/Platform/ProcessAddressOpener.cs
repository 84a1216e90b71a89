using System.Diagnostics;
using Engine.Platform;

namespace Desktop.Platform;

/// <summary>
/// Opens an accepted address with the desktop's own handler program, started directly with the address as its single
/// argument: no shell ever parses the text.
/// </summary>
public sealed class ProcessAddressOpener : IAddressOpener
{
    /// <inheritdoc />
    public void Open(Uri address)
    {
        ProcessStartInfo start = StartFor(address);

        // The handler runs on by itself; the runtime reaps it when it exits, so nothing waits for it here.
        using Process process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
    }

    /// <summary>
    /// How the handler is started for an address: the address goes exactly as it was given, since a normalised form
    /// can name another page ("market://details?id=x" would become "market://details/?id=x").
    /// </summary>
    internal static ProcessStartInfo StartFor(Uri address)
    {
        (string program, string[] leading) = Handler();
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (string argument in leading)
        {
            start.ArgumentList.Add(argument);
        }

        start.ArgumentList.Add(address.OriginalString);
        return start;
    }

    private static (string Program, string[] Leading) Handler()
    {
        if (OperatingSystem.IsWindows())
        {
            return ("rundll32.exe", new[] { "url.dll,FileProtocolHandler" });
        }

        if (OperatingSystem.IsMacOS())
        {
            return ("open", Array.Empty<string>());
        }

        return ("xdg-open", Array.Empty<string>());
    }
}
