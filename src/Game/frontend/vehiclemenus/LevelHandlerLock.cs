using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Frontend.VehicleMenus;

/// <summary>
/// Opens level buttons 2 to 20 whose stored text "Level_unlock" + n is exactly "T" (case counts): the button becomes
/// usable and its first child, the lock, is hidden. Other buttons keep their scene state; level 1 is not its business.
/// </summary>
public sealed class LevelHandlerLock : Component
{
    /// <summary>The stored text of an open level button.</summary>
    public const string Open = "T";

    /// <summary>Level buttons 2 to 20.</summary>
    public UiButton? level2, level3, level4, level5, level6, level7, level8, level9, level10, level11, level12, level13, level14, level15, level16, level17, level18, level19, level20;

    /// <summary>The nineteen buttons, level 2 first.</summary>
    public UiButton?[] Buttons => new[] { level2, level3, level4, level5, level6, level7, level8, level9, level10, level11, level12, level13, level14, level15, level16, level17, level18, level19, level20 };

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        UiButton?[] buttons = Buttons;
        for (int n = 2; n <= 20; n++)
        {
            UiButton? button = buttons[n - 2];
            if (button != null && string.Equals(World.Preferences.GetString(PrefKeys.LevelUnlock(n)), Open, StringComparison.Ordinal))
            {
                button.Interactable = true;
                button.Transform.GetChild(0).Owner.SetActive(false);
            }
        }
    }
}
