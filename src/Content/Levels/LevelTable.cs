using Content.Environments;

namespace Content.Levels;

/// <summary>
/// The 20 missions, five per chapter: the desert town, the wild-west street, the beach wreck and the factory yard.
/// Each chapter's rows live in their own file; difficulty rises with the index (more and tougher soldiers, hunters,
/// tighter countdowns, cameras, headshots and pick-up tasks).
/// </summary>
public static class LevelTable
{
    /// <summary>Number of levels.</summary>
    public const int Count = 20;

    private static readonly LevelDefinition[] Rows =
    [
        .. SandCityLevels.Rows, .. MidWestLevels.Rows, .. ShipReckLevels.Rows, .. IndustrailLevels.Rows,
    ];

    /// <summary>All levels, by index.</summary>
    public static IReadOnlyList<LevelDefinition> All => Rows;

    /// <summary>The level at an index; a clear error for an index outside 0 to 19.</summary>
    public static LevelDefinition At(int index)
    {
        if (index < 0 || index >= Rows.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no level {index}; levels run from 0 to {Rows.Length - 1}.");
        }

        return Rows[index];
    }

    /// <summary>The chapter environment scene a level plays in.</summary>
    public static string EnvironmentOf(int index) => At(index).Environment;

    /// <summary>The environment scenes that hold levels, in chapter order.</summary>
    public static IReadOnlyList<string> Chapters { get; } = [SandCityScene.Name, MidWestScene.Name, ShipReckScene.Name, IndustrialYardScene.Name];

    /// <summary>
    /// The scenes a mission can play in: the chapters, the dusk yard and the favela. The menus, the range and the
    /// skirmish build a game of their own that the mission scene cannot be laid over.
    /// </summary>
    public static IReadOnlyList<string> Environments { get; } = [.. Chapters, IndustrialYardScene.VariantName, BrazilScene.Name];
}
