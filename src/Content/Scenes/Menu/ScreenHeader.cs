using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content.Scenes.Menu;

/// <summary>The header of the inner screens: a round back button on the left and the screen's title.</summary>
internal static class ScreenHeader
{
    public static UiText Build(MenuContext ctx, SceneObject screen, string title, params Action[] back)
    {
        UiButton button = MenuStyle.RoundButton(screen, "Back Button", BuiltInPictures.ArrowLeft, string.Empty, MenuStyle.PanelLight, new Vector2(0, 1), new Vector2(60, -50), 110);
        ctx.Bind(button, back);
        UiText heading = MenuStyle.Label(screen, "Screen Title", title, 64, TextAlignment.MiddleLeft);
        heading.Rect.Place(new Vector2(0, 1), new Vector2(1100, 110), new Vector2(200, -50));
        heading.OutlineWidth = 4;
        return heading;
    }
}
