using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Color = Engine.Rendering.Color;

namespace Content.Mission;

/// <summary>The loading step the mission's next and restart buttons go through: a cover and the chapter loader.</summary>
public static class MissionLoadingScene
{
    /// <summary>The scene's name in the build profile.</summary>
    public const string Name = "MissionLoading";

    /// <summary>Fills the staged scene.</summary>
    public static void Build(Scene scene, World world)
    {
        Canvas canvas = UiFactory.Canvas("Loading Screen", sortOrder: 40);
        UiFactory.Panel(canvas.Owner, "Cover", new Color(0.04f, 0.05f, 0.07f, 1f));
        UiText text = UiFactory.Text(canvas.Owner, "Text", "LOADING...", 64);
        text.Bold = true;
        scene.Add(canvas.Owner);
        scene.Create("Chapter Loader").AddComponent(new ChapterLoader());
    }
}
