using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Keeps the system sound library (ALSA) from printing its own lines while the sound device is looked for: on a
/// machine without one it writes dozens of "ALSA lib ..." lines to the player's console. The game says once, in its
/// own words, that sound is off.
/// </summary>
internal static unsafe partial class SoundLibraryNoise
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="probe"/> with the library's messages dropped, then gives them back.</summary>
    public static T Quietly<T>(Func<T> probe)
    {
        bool quiet = SetHandler(&Drop);
        try
        {
            return probe();
        }
        finally
        {
            if (quiet)
            {
                SetHandler(null);
            }
        }
    }

    private static bool SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return snd_lib_error_set_handler((IntPtr)handler) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No system sound library, so nothing of it to hear either.
            return false;
        }
    }

    // The library calls it with more (variadic) arguments; they are never looked at.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(IntPtr handler);
}
