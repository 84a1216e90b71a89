using Engine.Platform;
using Engine.Tests.Core;

namespace Engine.Tests.Platform;

public class DeviceMemoryTests
{
    [Fact]
    public void A_set_memory_size_overrides_the_reading_until_cleared()
    {
        var t = new TestWorld();
        var platform = new PlatformServices(t.World);
        int real = platform.DeviceMemoryMb;

        platform.DeviceMemoryMb = 3000;
        Assert.Equal(3000, platform.DeviceMemoryMb);

        platform.ClearDeviceMemoryOverride();
        Assert.Equal(real, platform.DeviceMemoryMb);
        Assert.True(real > 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => platform.DeviceMemoryMb = -1);
    }

    [Theory]
    [InlineData("MemTotal:       16315780 kB\nMemFree:  100 kB\n", 15933)]
    [InlineData("MemFree:  100 kB\nMemTotal: 2097152 kB\n", 2048)]
    [InlineData("MemFree:  100 kB\n", null)]
    [InlineData("MemTotal: lots kB\n", null)]
    public void The_meminfo_total_is_read_in_megabytes(string content, int? expected)
    {
        string path = Path.Combine(Path.GetTempPath(), $"meminfo-{Guid.NewGuid():N}");
        File.WriteAllText(path, content);
        try
        {
            Assert.Equal(expected, DeviceMemory.TryReadMemInfo(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_missing_meminfo_file_reads_as_unknown()
        => Assert.Null(DeviceMemory.TryReadMemInfo(Path.Combine(Path.GetTempPath(), $"absent-{Guid.NewGuid():N}")));
}
