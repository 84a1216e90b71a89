using Engine.Core;
using Engine.Ui;

namespace Game.Menus;

/// <summary>Reaches the fixed children of the menu's buttons (lock pictures, highlights) the way the scene lays them out.</summary>
internal static class MenuParts
{
    /// <summary>The object at child <paramref name="index"/> of a button.</summary>
    public static SceneObject Child(UiButton button, int index) => button.Transform.GetChild(index).Owner;

    /// <summary>Shows or hides child <paramref name="index"/> of a button.</summary>
    public static void ShowChild(UiButton button, int index, bool show) => Child(button, index).SetActive(show);

    /// <summary>Switches every object off.</summary>
    public static void HideAll(SceneObject[] objects)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            objects[i].SetActive(false);
        }
    }

    /// <summary>Switches an object off and on again, so whatever plays when it appears plays again.</summary>
    public static void ShowAgain(SceneObject obj)
    {
        obj.SetActive(false);
        obj.SetActive(true);
    }
}
