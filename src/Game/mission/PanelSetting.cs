namespace Game.Mission;

/// <summary>What a level's set-up does with one objective panel.</summary>
public enum PanelSetting
{
    /// <summary>Leave the panel as the scene placed it.</summary>
    AsSet,

    /// <summary>Switch the panel off.</summary>
    Hidden,

    /// <summary>Switch the panel on.</summary>
    Shown,
}
