/*
 * Measures single committed writes and batched reads against one preferences store in a temporary
 * folder. BenchmarkDotNet runs the setup before a benchmark's iterations, which opens the store
 * and seeds the keys, and the cleanup after them. The write benchmarks share a counter that varies
 * the stored value.
 */
using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Benchmarks.Storage;

/// <summary>Committed writes to a real file and reads from the mirror. Goals: 20,000 writes/s, 10 M reads/s.</summary>
[MemoryDiagnoser]
public class StoredPreferencesBenchmarks
{
    /// <summary>
    /// Serves as both loop count and OperationsPerInvoke, so the reported time is per read; the two
    /// must stay equal.
    /// </summary>
    private const int ReadsPerInvoke = 1000;

    private static readonly string[] Keys =
    {
        "TotalCoins", "SelectedLevel", "UnlockLevel", "SelectedGun", "Gun0Purchased", "Gun5Purchased",
        "AutoShoot", "Sensitivity", "Music", "Sounds", "SoundOnOrOff", "Vehicle", "Level_1", "MyLevel",
    };

    private string _folder = "";
    private StoredPreferences _prefs = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "prefs-bench-" + Guid.NewGuid().ToString("N"));
        _prefs = StoredPreferences.Open(Path.Combine(_folder, "prefs.db"), new Log(new ConsoleLogSink()));
        foreach (string key in Keys)
        {
            _prefs.SetInt(key, 1);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Disposed before the delete, since an open file can block removing its folder.
        _prefs.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "SetInt (one committed write)")]
    public void SetInt() => _prefs.SetInt("TotalCoins", ++_next);

    [Benchmark(Description = "SetFloat (one committed write)")]
    public void SetFloat() => _prefs.SetFloat("Sounds", ++_next * 0.001f);

    /// <summary>
    /// The counter's low bit alternates the text: 0 gives "ABC 123", 1 gives "XYZ 987".
    /// </summary>
    [Benchmark(Description = "SetString (one committed write)")]
    public void SetString() => _prefs.SetString("CarNumberPlateText", (_next++ & 1) == 0 ? "ABC 123" : "XYZ 987");

    [Benchmark(Description = "GetInt (one read)", OperationsPerInvoke = ReadsPerInvoke)]
    public int GetInt()
    {
        int sum = 0;
        for (int i = 0; i < ReadsPerInvoke; i++)
        {
            // With 14 keys, 1000 reads make 71 full passes plus the first 6 keys.
            sum += _prefs.GetInt(Keys[i % Keys.Length]);
        }

        return sum;
    }

    [Benchmark(Description = "GetFloat of an int key (one read, default)", OperationsPerInvoke = ReadsPerInvoke)]
    public float GetFloatWrongType()
    {
        float sum = 0;
        for (int i = 0; i < ReadsPerInvoke; i++)
        {
            sum += _prefs.GetFloat(Keys[i % Keys.Length], 1f);
        }

        // Returning the sum keeps the JIT from discarding the reads.
        return sum;
    }
}
