/*
 * Keeps a table of read and write rules for StoredPreferences and checks them against a store in
 * memory, a store on a file, and a file that was closed and opened again. A rule consists of a
 * write step, a read step and the expected result. Cases pairs the rule names with the store
 * kinds, and the theory looks the rule up again by its name. A rule that holds in memory but is
 * lost in saving therefore fails only for the reopened store. A second theory covers null
 * arguments.
 */
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class StoredPreferencesRulesTests
{
    /// <summary>
    /// File reads from the same instance that wrote, while Reopened disposes it first, so only the
    /// latter proves that a value survives on disk.
    /// </summary>
    public enum StoreKind
    {
        InMemory,
        File,
        Reopened,
    }

    /// <summary>
    /// Results are boxed as object so that one record serves numbers, texts and flags; a tuple lets
    /// a single rule check several reads at once.
    /// </summary>
    private sealed record RuleCase(Action<StoredPreferences> Write, Func<StoredPreferences, object> Read, object Expected);

    // Negative zero, the smallest subnormal, a NaN with a payload, infinities, 0.1 and 0.8.
    private static readonly int[] OddFloats =
    {
        unchecked((int)0x80000000), 1, 0x7FC12345, unchecked((int)0xFF800000), 0x7F800000, 0x3DCCCCCD, 0x3F4CCCCD,
    };

    /// <summary>
    /// Must stay below OddFloats: static fields are set in text order, and the bit-for-bit rule
    /// joins that array into its expected text right away. Many rules rest on a key holding one
    /// value of one type, where a read of another type gives the default. After SetInt("Music", 1),
    /// GetFloat("Music", 1f) returns the default 1, not the stored 1; after SetFloat("Music", 0.3f)
    /// the int is gone and GetInt returns 0.
    /// </summary>
    private static readonly Dictionary<string, RuleCase> Rules = new()
    {
        ["absent int reads 0"] = new(_ => { }, p => p.GetInt("TotalCoins"), 0),
        ["absent int reads the given default"] = new(_ => { }, p => p.GetInt("TotalCoins", 7), 7),
        ["absent float reads 0"] = new(_ => { }, p => p.GetFloat("Sounds"), 0f),
        ["absent float reads the given default"] = new(_ => { }, p => p.GetFloat("Sounds", 0.8f), 0.8f),
        ["absent text reads empty"] = new(_ => { }, p => p.GetString("CarNumberPlateText"), ""),
        ["absent text reads the given default"] = new(_ => { }, p => p.GetString("CarNumberPlateText", "none"), "none"),
        ["absent key is not there"] = new(_ => { }, p => p.HasKey("SoundOnOrOff"), false),
        ["int overwrites int"] = new(p => { p.SetInt("A", 1); p.SetInt("A", 2); }, p => p.GetInt("A"), 2),
        ["int extremes"] = new(p => { p.SetInt("Min", int.MinValue); p.SetInt("Max", int.MaxValue); },
            p => (p.GetInt("Min"), p.GetInt("Max")), (int.MinValue, int.MaxValue)),
        ["float read as int gives the default, not 2"] = new(p => p.SetFloat("A", 2f), p => p.GetInt("A", 9), 9),
        ["int read as float gives the default, not 3"] = new(p => p.SetInt("A", 3), p => p.GetFloat("A", 1f), 1f),
        ["text read as int gives the default, not 5"] = new(p => p.SetString("A", "5"), p => p.GetInt("A"), 0),
        ["int read as text gives the default"] = new(p => p.SetInt("A", 5), p => p.GetString("A", "d"), "d"),
        ["text replaces int"] = new(p => { p.SetInt("A", 1); p.SetString("A", "t"); },
            p => (p.GetString("A"), p.GetInt("A", -1)), ("t", -1)),
        ["int replaces text"] = new(p => { p.SetString("A", "t"); p.SetInt("A", 4); },
            p => (p.GetInt("A"), p.GetString("A", "gone")), (4, "gone")),
        ["Music toggle: int 1 mutes play, slider reads 1.0"] = new(p => p.SetInt("Music", 1),
            p => (p.GetInt("Music"), p.GetFloat("Music", 1f)), (1, 1f)),
        ["Music slider: float replaces the toggle, play reads 0"] = new(p => { p.SetInt("Music", 1); p.SetFloat("Music", 0.3f); },
            p => (p.GetInt("Music"), p.GetFloat("Music", 1f)), (0, 0.3f)),
        ["floats round-trip bit for bit"] = new(
            p =>
            {
                // Works on bit patterns because float comparison would hide losses: negative zero
                // equals zero, and a NaN's payload is not compared. The read uses 42 as its
                // default, so a missing key gives bits that match none of the entries.
                for (int i = 0; i < OddFloats.Length; i++)
                {
                    p.SetFloat("F" + i, BitConverter.Int32BitsToSingle(OddFloats[i]));
                }
            },
            p => string.Join(",", OddFloats.Select((_, i) => BitConverter.SingleToInt32Bits(p.GetFloat("F" + i, 42f)))),
            string.Join(",", OddFloats)),
        ["keys are case-sensitive"] = new(p => p.SetInt("coins", 1),
            p => (p.GetInt("Coins"), p.HasKey("COINS"), p.GetInt("coins")), (0, false, 1)),
        ["has key for any type"] = new(p => { p.SetInt("I", 0); p.SetFloat("F", 0f); p.SetString("S", ""); },
            p => (p.HasKey("I"), p.HasKey("F"), p.HasKey("S")), (true, true, true)),
        ["empty key and empty text are values"] = new(p => p.SetString("", ""),
            p => (p.HasKey(""), p.GetString("", "absent")), (true, "")),
        ["gun 1 and gun 10 never collide"] = new(p => { p.SetInt("Gun1Purchased", 1); p.SetInt("Gun10Purchased", 0); },
            p => (p.GetInt("Gun1Purchased"), p.GetInt("Gun10Purchased", -1), p.HasKey("Gun11Purchased")), (1, 0, false)),
        ["text keeps every character"] = new(p => p.SetString("Plate", "Ünï ç 🚗 \0 'x'; DROP TABLE prefs;--" + new string('z', 5000)),
            p => p.GetString("Plate"), "Ünï ç 🚗 \0 'x'; DROP TABLE prefs;--" + new string('z', 5000)),
    };

    /// <summary>
    /// Passes names and not the rules themselves, since RuleCase is private and holds delegates. A
    /// new entry in Rules is picked up here for all three store kinds without further work.
    /// </summary>
    public static TheoryData<string, StoreKind> Cases()
    {
        var data = new TheoryData<string, StoreKind>();
        foreach (string name in Rules.Keys)
        {
            foreach (StoreKind kind in Enum.GetValues<StoreKind>())
            {
                data.Add(name, kind);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Reads_follow_the_type_and_default_rules(string rule, StoreKind kind)
    {
        RuleCase test = Rules[rule];
        using var folder = new TempFolder();
        var sink = new MemoryLogSink();
        var log = new Log(sink);
        string path = folder.File("prefs.db");

        // The in-memory store gets neither the path nor the log; the folder is made regardless and
        // stays unused.
        StoredPreferences prefs = kind == StoreKind.InMemory ? StoredPreferences.InMemory() : StoredPreferences.Open(path, log);
        test.Write(prefs);
        if (kind == StoreKind.Reopened)
        {
            // The first store is closed before the second opens the path, so the read below can
            // only see what was saved.
            prefs.Dispose();
            prefs = StoredPreferences.Open(path, log);
        }

        using (prefs)
        {
            Assert.Equal(test.Expected, test.Read(prefs));
        }

        // Checked after disposal, so an error logged while closing the file counts too.
        Assert.Empty(sink.At(LogLevel.Error));
    }

    /// <summary>
    /// The first text only labels the case in the test's output. The null! marks quiet the
    /// compiler's null checks; at run time a real null is passed.
    /// </summary>
    public static TheoryData<string, Action<StoredPreferences>> NullArguments() => new()
    {
        { "GetInt key", p => p.GetInt(null!) },
        { "GetFloat key", p => p.GetFloat(null!, 1f) },
        { "GetString key", p => p.GetString(null!) },
        { "HasKey key", p => p.HasKey(null!) },
        { "SetInt key", p => p.SetInt(null!, 1) },
        { "SetFloat key", p => p.SetFloat(null!, 1f) },
        { "SetString key", p => p.SetString(null!, "v") },
        { "SetString value", p => p.SetString("k", null!) },
    };

    [Theory]
    [MemberData(nameof(NullArguments))]
    public void Null_keys_and_texts_are_refused_and_store_nothing(string call, Action<StoredPreferences> act)
    {
        using var prefs = StoredPreferences.InMemory();
        Assert.Throws<ArgumentNullException>(() => act(prefs));
        // Matters for the "SetString value" case, which has a valid key: the null text must be
        // refused before "k" is stored. The other cases never use that key.
        Assert.False(prefs.HasKey("k"), call);
    }
}
