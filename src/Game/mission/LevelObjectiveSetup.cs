namespace Game.Mission;

/// <summary>
/// The objectives one level asks for beyond its enemy count: whether a pick-up task stands between the player and
/// success, the headshot and camera targets, and which objective panels show. A null value leaves what the scene set.
/// </summary>
public readonly record struct LevelObjectiveSetup(
    bool? TaskComplete,
    int? Headshot,
    int? CamDestroy,
    PanelSetting HeadshotPanel,
    PanelSetting CameraPanel)
{
    private static readonly LevelObjectiveSetup KillOnly = new(true, null, null, PanelSetting.Hidden, PanelSetting.Hidden);
    private static readonly LevelObjectiveSetup PickUpOnly = new(false, null, null, PanelSetting.Hidden, PanelSetting.Hidden);
    private static readonly LevelObjectiveSetup Untouched = new(null, null, null, PanelSetting.AsSet, PanelSetting.AsSet);

    /// <summary>The set-up of the level with the given 0-based index; an unknown index touches nothing.</summary>
    public static LevelObjectiveSetup For(int level) => level switch
    {
        >= 0 and <= 6 or 8 or 10 or 11 or 13 => KillOnly,
        7 => new(true, null, null, PanelSetting.AsSet, PanelSetting.AsSet),
        9 => new(true, null, null, PanelSetting.Hidden, PanelSetting.AsSet),
        12 or 14 => PickUpOnly,
        15 => new(true, null, 2, PanelSetting.Hidden, PanelSetting.Shown),
        16 => new(true, 3, null, PanelSetting.Shown, PanelSetting.Hidden),
        17 => new(false, null, 3, PanelSetting.Hidden, PanelSetting.Shown),
        18 => new(false, 2, 1, PanelSetting.Shown, PanelSetting.Shown),
        19 => new(false, 3, 1, PanelSetting.Shown, PanelSetting.Shown),
        _ => Untouched,
    };
}
