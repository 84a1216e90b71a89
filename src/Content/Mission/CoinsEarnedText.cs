using Engine.Core;
using Engine.Ui;
using Game.Mission;

namespace Content.Mission;

/// <summary>The completion panel's reward line: the coins the level pays, read from the mission when the panel opens.</summary>
public sealed class CoinsEarnedText : Component
{
    /// <summary>The label it writes.</summary>
    public UiText? label;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Level_Manager? mission = Level_Manager.instance;
        if (label == null || mission == null || mission.IsDestroyed)
        {
            return;
        }

        int coins = (mission.levelEnemies[mission.lvl] + mission.Headshot + mission.camDestoy) * 100;
        label.Text = $"+{coins} COINS";
    }
}
