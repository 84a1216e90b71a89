using Engine.Core;
using Engine.Ui;

namespace Game.Frontend;

/// <summary>
/// A counting loading bar: after <see cref="FunWait"/> it counts its label and slider up by one per 0.05 s of scaled
/// time while the count is at most <see cref="PeakValue"/>, and loads build index <see cref="nextScene"/> once the
/// slider is full. With the default peak of 99 the bar stops at 99% and nothing is loaded.
/// </summary>
public sealed class LoadingProgress : Component
{
    /// <summary>The loading counter created last.</summary>
    public static LoadingProgress? instance;

    /// <summary>Highest count that is still shown and followed by another step.</summary>
    public float PeakValue = 99f;

    /// <summary>Seconds of scaled time before the first step.</summary>
    public float FunWait;

    /// <summary>The bar, 0 to 1.</summary>
    public UiSlider? LoadingLine;

    /// <summary>Build index of the scene loaded when the bar is full.</summary>
    public int nextScene;

    /// <summary>The current count, in percent.</summary>
    public int loop;

    /// <summary>One counting step, scheduled by name every 0.05 s.</summary>
    public void LoadingProcessCall()
    {
        if (PeakValue >= loop)
        {
            Label!.Text = Loading.PercentText(loop);
            LoadingLine!.Value = loop / 100f;
            loop++;
            ScheduleCall(nameof(LoadingProcessCall), 0.05f);
        }
    }

    private UiText? Label => GetComponent<UiText>();

    /// <inheritdoc />
    protected override void OnCreated()
    {
        instance = this;
        ScheduleCall(nameof(LoadingProcessCall), FunWait);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (LoadingLine!.Value == 1f)
        {
            World.Scenes.Load(nextScene);
            World.Destroy(this);
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        UiText? label = Label;
        if (label != null)
        {
            label.Text = "Scene Loaded";
        }

        Enabled = false;
    }
}
