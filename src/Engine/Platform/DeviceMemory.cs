using System.Globalization;

namespace Engine.Platform;

/// <summary>Reads how much memory the machine has, in megabytes.</summary>
public static class DeviceMemory
{
    /// <summary>Where Linux reports its memory.</summary>
    public const string LinuxMemInfoPath = "/proc/meminfo";

    /// <summary>The machine's memory: the MemTotal line of /proc/meminfo on Linux, the runtime's view of it elsewhere.</summary>
    public static int ReadMegabytes()
    {
        if (OperatingSystem.IsLinux())
        {
            int? fromMemInfo = TryReadMemInfo(LinuxMemInfoPath);
            if (fromMemInfo.HasValue)
            {
                return fromMemInfo.Value;
            }
        }

        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Clamp(bytes / (1024 * 1024), 0, int.MaxValue);
    }

    /// <summary>The MemTotal value of a meminfo-style file in megabytes, or null when the file or line is missing or bad.</summary>
    public static int? TryReadMemInfo(string path)
    {
        try
        {
            foreach (string line in File.ReadLines(path))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    continue;
                }

                string[] parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 1 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kilobytes))
                {
                    return (int)Math.Clamp(kilobytes / 1024, 0, int.MaxValue);
                }

                return null;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return null;
    }
}
