using Engine.Core;
using Engine.Ui;

namespace Game.Mission;

/// <summary>
/// The mission start: the start camera shows for 3 s of scaled time, then the game freezes on the instruction panel
/// until its OK button (the controller's <c>oktoMissionInstruction</c>) lets play begin.
/// </summary>
public sealed class EndMission : Component
{
    /// <summary>The start component switched on last.</summary>
    public static EndMission? instance;

    /// <summary>The mission-start camera object.</summary>
    public SceneObject? MissionStartInfoCam;

    /// <summary>The instruction panel.</summary>
    public SceneObject? InstructionPenal;

    /// <summary>The player's direction arrow.</summary>
    public SceneObject? Player_Directional_Arrow;

    /// <summary>The label on the instruction panel.</summary>
    public UiText? InstructionText;

    /// <summary>The instruction shown on the panel.</summary>
    public string InfoText = string.Empty;

    private const float InfoCamSeconds = 3f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        instance = this;
        MissionStartInfoCam?.SetActive(true);
        ScheduleCall(nameof(DisableInfoCam), InfoCamSeconds);
    }

    /// <summary>Ends the start camera's show: arrow on, instruction up, game frozen.</summary>
    public void DisableInfoCam()
    {
        Player_Directional_Arrow?.SetActive(true);
        if (InstructionText != null)
        {
            InstructionText.Text = InfoText;
        }

        Time.Scale = 0f;
        InstructionPenal?.SetActive(true);
    }
}
