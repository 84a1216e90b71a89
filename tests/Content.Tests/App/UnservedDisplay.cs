using System.Globalization;

namespace Content.Tests.App;

/// <summary>
/// An X display number no server answers on while this is held. A fixed number is not enough on a shared machine,
/// where other runs start virtual servers on numbers of their own: the display's lock file, which every X server
/// (and xvfb-run -a) checks before taking a number, is made here under this process's id.
/// </summary>
internal sealed class UnservedDisplay : IDisposable
{
    private readonly string _lockFile;

    private UnservedDisplay(int number, string lockFile)
    {
        Name = ":" + number.ToString(CultureInfo.InvariantCulture);
        _lockFile = lockFile;
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    public static UnservedDisplay Reserve()
    {
        for (int attempt = 0; attempt < 100; attempt++)
        {
            // Above the numbers the virtual screens of the window tests start from.
            int number = Random.Shared.Next(30000, 59000);
            string lockFile = $"/tmp/.X{number}-lock";
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            try
            {
                using var file = new FileStream(lockFile, FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(file);

                // The servers' own format: the owner's process id in ten columns; a live owner keeps them off the number.
                writer.Write(Environment.ProcessId.ToString(CultureInfo.InvariantCulture).PadLeft(10) + "\n");
            }
            catch (IOException)
            {
                continue;
            }

            return new UnservedDisplay(number, lockFile);
        }

        throw new InvalidOperationException("no free X display number found");
    }

    public void Dispose() => File.Delete(_lockFile);
}
