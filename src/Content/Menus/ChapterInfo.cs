using Content.Environments;
using Color = Engine.Rendering.Color;

namespace Content.Menus;

/// <summary>One chapter of the shooter as the menus show it: its title, environment scene, levels and card colours.</summary>
/// <param name="Title">The name on the chapter card.</param>
/// <param name="Scene">The environment scene its missions play in.</param>
/// <param name="FirstLevel">Index of its first level.</param>
/// <param name="LevelCount">How many levels it has (0: shown locked, "coming soon").</param>
/// <param name="Sky">The card's top colour.</param>
/// <param name="Ground">The card's bottom colour.</param>
public sealed record ChapterInfo(string Title, string Scene, int FirstLevel, int LevelCount, Color Sky, Color Ground)
{
    /// <summary>The five chapters in card order.</summary>
    public static IReadOnlyList<ChapterInfo> All { get; } = new ChapterInfo[]
    {
        new("DESERT TOWN", SandCityScene.Name, 0, MissionBriefs.LevelsPerChapter, Color.FromHex("#F2B463"), Color.FromHex("#A8743A")),
        new("WILD WEST", MidWestScene.Name, 5, MissionBriefs.LevelsPerChapter, Color.FromHex("#E98B52"), Color.FromHex("#7A4A2C")),
        new("SHIPWRECK", ShipReckScene.Name, 10, MissionBriefs.LevelsPerChapter, Color.FromHex("#5CB8D6"), Color.FromHex("#2F5E78")),
        new("FACTORY YARD", IndustrialYardScene.Name, 15, MissionBriefs.LevelsPerChapter, Color.FromHex("#9AA6B2"), Color.FromHex("#4A545E")),
        new("FAVELA", BrazilScene.Name, 20, 0, Color.FromHex("#7CC46A"), Color.FromHex("#3F6B35")),
    };
}
