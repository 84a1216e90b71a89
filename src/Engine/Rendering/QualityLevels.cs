using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// The project's list of quality levels, cheapest first, and the one in force. Settings code picks a level by index;
/// the renderer reads <see cref="Current"/> every frame.
/// </summary>
public sealed class QualityLevels
{
    /// <summary>Index used until something picks another level.</summary>
    public const int DefaultIndex = 3;

    private readonly QualityLevel[] _levels;
    private readonly Log _log;

    /// <summary>The standard six levels.</summary>
    public QualityLevels(Log log)
        : this(log, Standard())
    {
    }

    /// <summary>A custom list (at least one level); the current index starts at the default, or the last level if shorter.</summary>
    public QualityLevels(Log log, IReadOnlyList<QualityLevel> levels)
    {
        if (levels.Count == 0)
        {
            throw new ArgumentException("A quality list needs at least one level.", nameof(levels));
        }

        _log = log;
        _levels = levels.ToArray();
        CurrentIndex = Math.Min(DefaultIndex, _levels.Length - 1);
    }

    /// <summary>The levels in order.</summary>
    public IReadOnlyList<QualityLevel> Levels => _levels;

    /// <summary>Number of levels.</summary>
    public int Count => _levels.Length;

    /// <summary>Index of the level in force.</summary>
    public int CurrentIndex { get; private set; }

    /// <summary>The level in force.</summary>
    public QualityLevel Current => _levels[CurrentIndex];

    /// <summary>
    /// The best level the renderer in use holds at 60 frames a second when it is known to be limited (a software
    /// renderer drawing on the processor), or null when no such limit is known. The automatic choice stays at or below it.
    /// </summary>
    public int? AffordableLevel { get; set; }

    /// <summary>A level index lowered to <see cref="AffordableLevel"/> when there is one.</summary>
    public int Affordable(int index) => AffordableLevel is int cap ? Math.Min(index, cap) : index;

    /// <summary>True when the last change asked for expensive changes (such as anti-aliasing) to apply at once.</summary>
    public bool LastChangeAppliedExpensive { get; private set; } = true;

    /// <summary>Raised after the level changes, with the new index.</summary>
    public event Action<int>? Changed;

    /// <summary>The level names in order.</summary>
    public IEnumerable<string> Names => _levels.Select(l => l.Name);

    /// <summary>
    /// Puts a level in force. An index outside the list writes an error line and changes nothing.
    /// <paramref name="applyExpensiveChanges"/> false lets a backend postpone costly switches to its next restart.
    /// </summary>
    public bool SetLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= _levels.Length)
        {
            _log.Error($"Quality level {index} does not exist; levels run from 0 to {_levels.Length - 1}. Keeping '{Current.Name}'.");
            return false;
        }

        LastChangeAppliedExpensive = applyExpensiveChanges;
        if (index == CurrentIndex)
        {
            return true;
        }

        CurrentIndex = index;
        _log.Debug($"Quality level set to {index} ({Current.Name}).");
        Changed?.Invoke(index);
        return true;
    }

    /// <summary>The six levels the game ships with, from "Fastest" (no shadows, short view) to "Fantastic".</summary>
    public static IReadOnlyList<QualityLevel> Standard() => new[]
    {
        new QualityLevel("Fastest", Shadows: false, ShadowDistance: 0f, DrawDistance: 90f, AntiAliasing: 0, Fog: true),
        new QualityLevel("Fast", Shadows: false, ShadowDistance: 0f, DrawDistance: 140f, AntiAliasing: 0, Fog: true),
        new QualityLevel("Simple", Shadows: true, ShadowDistance: 30f, DrawDistance: 200f, AntiAliasing: 0, Fog: true),
        new QualityLevel("Good", Shadows: true, ShadowDistance: 45f, DrawDistance: 300f, AntiAliasing: 4, Fog: true),
        new QualityLevel("Beautiful", Shadows: true, ShadowDistance: 60f, DrawDistance: 450f, AntiAliasing: 4, Fog: true),
        new QualityLevel("Fantastic", Shadows: true, ShadowDistance: 80f, DrawDistance: 600f, AntiAliasing: 4, Fog: true),
    };
}
