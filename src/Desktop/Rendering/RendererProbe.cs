using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Finds out, while the window opens, which OpenGL renderer draws it: Raylib names it in an information line of its
/// log, which is listened to for the length of the window's creation only (lines at or above the level the app asked
/// for are still printed). A software renderer (Mesa's llvmpipe and softpipe, SwiftShader, ...) draws on the
/// processor, and the quality the game picks and the filters the renderer uses follow from that.
/// </summary>
internal static unsafe class RendererProbe
{
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swiftshader", "software rasterizer", "swrast", "basic render"];

    private static string? _renderer;
    private static int _printFrom;

    /// <summary>Runs <paramref name="openWindow"/> and returns the renderer's name ("" when it was not told).</summary>
    public static string DuringWindowCreation(Action openWindow, TraceLogLevel printFrom)
    {
        _renderer = null;
        _printFrom = (int)printFrom;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Listen);
        try
        {
            openWindow();
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(printFrom);
        }

        return _renderer ?? string.Empty;
    }

    /// <summary>True for a renderer that draws on the processor.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (string name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The best quality level index a software renderer holds at 60 frames a second at 1280x720, by how many threads it
    /// draws with (Mesa's llvmpipe takes one per processor unless LP_NUM_THREADS says otherwise).
    /// </summary>
    public static int SoftwareLevel(int threads) => threads switch
    {
        >= 8 => 3,
        >= 6 => 2,
        >= 4 => 1,
        _ => 0,
    };

    /// <summary>The threads a software renderer draws with here.</summary>
    public static int SoftwareThreads()
        => int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out int n) && n > 0 ? n : Environment.ProcessorCount;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Listen(int level, sbyte* text, sbyte* args)
    {
        string line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        const string Marker = "> Renderer:";
        int at = line.IndexOf(Marker, StringComparison.Ordinal);
        if (at >= 0)
        {
            _renderer = line[(at + Marker.Length)..].Trim();
        }

        if (level >= _printFrom)
        {
            string kind = (TraceLogLevel)level switch
            {
                TraceLogLevel.Warning => "WARNING",
                TraceLogLevel.Error => "ERROR",
                TraceLogLevel.Fatal => "FATAL",
                TraceLogLevel.Debug => "DEBUG",
                _ => "INFO",
            };
            Console.WriteLine($"{kind}: {line}");
        }
    }
}
