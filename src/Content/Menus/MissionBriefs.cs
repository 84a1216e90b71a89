using Content.Levels;

namespace Content.Menus;

/// <summary>
/// What the menus tell about each of the twenty missions: the briefing on the mission panel and the objective typed
/// under it, both taken from the level table the missions are built from. Chapters hold five missions each, in level
/// order: desert town, wild-west town, beach wreck, factory yard.
/// </summary>
public static class MissionBriefs
{
    /// <summary>Levels per chapter.</summary>
    public const int LevelsPerChapter = 5;

    /// <summary>The missions of the game.</summary>
    public const int LevelCount = 20;

    /// <summary>The briefing per level: the instruction its mission opens with, so the menu tells what the mission will.</summary>
    public static string[] Briefs() => LevelTable.All.Select(l => l.Objective).ToArray();

    /// <summary>The objective per level: the one line its tracker shows during the mission.</summary>
    public static string[] Objectives() => LevelTable.All.Select(l => l.Tracker).ToArray();

    /// <summary>The chapter a level belongs to.</summary>
    public static int ChapterOf(int level) => level / LevelsPerChapter;
}
