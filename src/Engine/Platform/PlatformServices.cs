using Engine.Core;
using Engine.Rendering;

namespace Engine.Platform;

/// <summary>
/// What the game asks of the device and the app around it: opening web and store pages, quitting, the frame-rate
/// target, screen size and sleep, the cursor, the memory size, quality levels and the built-in analytics sink. One per
/// world; the backend (window or headless loop) reads the requests here and applies them.
/// </summary>
public sealed class PlatformServices : IWorldSystem
{
    /// <summary>Screen width of a headless run.</summary>
    public const int HeadlessWidth = 1280;

    /// <summary>Screen height of a headless run.</summary>
    public const int HeadlessHeight = 720;

    private readonly World _world;
    private int? _memoryOverride;
    private int? _memoryRead;

    /// <summary>Services for a world; addresses go to <paramref name="opener"/> (a recording one when null).</summary>
    public PlatformServices(World world, IAddressOpener? opener = null)
    {
        _world = world;
        Opener = opener ?? new RecordingAddressOpener();
        Quality = new QualityLevels(world.Log);
        Analytics = new AnalyticsSink(world);
    }

    /// <summary>Where accepted addresses go.</summary>
    public IAddressOpener Opener { get; set; }

    /// <summary>The quality levels and the one in force.</summary>
    public QualityLevels Quality { get; }

    /// <summary>The built-in analytics service.</summary>
    public AnalyticsSink Analytics { get; }

    /// <summary>True once <see cref="Quit"/> was called; the app loop stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Frames per second the loop aims for; 0 or less leaves the backend's default (the display's rate).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Screen (window) width in pixels, kept up to date by the backend.</summary>
    public int ScreenWidth { get; private set; } = HeadlessWidth;

    /// <summary>Screen (window) height in pixels, kept up to date by the backend.</summary>
    public int ScreenHeight { get; private set; } = HeadlessHeight;

    /// <summary>Whether the screen may sleep while the game runs.</summary>
    public ScreenSleep SleepTimeout { get; set; } = ScreenSleep.SystemSetting;

    /// <summary>True to keep the cursor in the window and hidden, for mouse look.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>False to hide the pointer over the window.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>The device's memory in megabytes: read from the system once, unless a value was set.</summary>
    public int DeviceMemoryMb
    {
        get => _memoryOverride ?? (_memoryRead ??= DeviceMemory.ReadMegabytes());
        set
        {
            if (value < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Memory size cannot be negative.");
            }

            _memoryOverride = value;
        }
    }

    /// <summary>Forgets a memory size set earlier, so the real reading applies again.</summary>
    public void ClearDeviceMemoryOverride() => _memoryOverride = null;

    /// <summary>Called by the backend when the window's size changes.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>
    /// Opens a web (http, https) or store (market://, itms-apps://) address with the system's handler. Anything else is
    /// refused with an error line; so is an address the system fails to open. True when it was handed over.
    /// </summary>
    public bool OpenAddress(string? address)
    {
        if (!AddressPolicy.TryAccept(address, out Uri? uri, out string reason))
        {
            _world.Log.Error($"Refused to open the address '{AddressPolicy.Quote(address)}': {reason}.");
            return false;
        }

        try
        {
            Opener.Open(uri!);
            _world.Log.Info($"Opened the address {uri!.OriginalString}");
            return true;
        }
        catch (Exception e)
        {
            _world.Log.Error($"Could not open the address {uri!.OriginalString}: {e.Message}");
            return false;
        }
    }

    /// <summary>Asks the app to close after the current frame.</summary>
    public void Quit()
    {
        if (!QuitRequested)
        {
            QuitRequested = true;
            _world.Log.Info("Quit requested.");
        }
    }
}
