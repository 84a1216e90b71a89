using System.Diagnostics.CodeAnalysis;
using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Settings;

/// <summary>
/// The graphics and ambience settings panel: the ambient-sound switch takes effect at once; the frame-rate, bloom,
/// colour-grading and fog switches and the view distance are stored and shown as stored the next time. A switch is
/// saved at the end of the frame it changed in, so it stores the toggle's settled state. "On" is stored as 3.
/// </summary>
public sealed class Settings : Component
{
    /// <summary>Ambient sound on/off.</summary>
    public UiToggle? AmbientSound;

    /// <summary>Frame-rate display on/off.</summary>
    public UiToggle? ShowFPS;

    /// <summary>Bloom on/off.</summary>
    public UiToggle? Bloom;

    /// <summary>Colour grading on/off.</summary>
    public UiToggle? amplifyColor;

    /// <summary>Fog on/off.</summary>
    public UiToggle? fog;

    /// <summary>Resolution label; left as the scene set it.</summary>
    public UiText? resolutionState;

    /// <summary>Quality label; left as the scene set it.</summary>
    public UiText? qualityState;

    /// <summary>View distance.</summary>
    public UiSlider? viewDistance;

    /// <summary>Saves and applies the ambient switch.</summary>
    public void Set_AmbientSound() => StartRoutine(SaveAtEndOfFrame(AmbientSound, PrefKeys.AmbientSound, appliesToListener: true));

    /// <summary>Saves the frame-rate switch.</summary>
    public void SetFPS() => StartRoutine(SaveAtEndOfFrame(ShowFPS, PrefKeys.ShowFPS, appliesToListener: false));

    /// <summary>Saves the bloom switch.</summary>
    public void SetBloom() => StartRoutine(SaveAtEndOfFrame(Bloom, PrefKeys.Bloom, appliesToListener: false));

    /// <summary>Saves the colour-grading switch.</summary>
    public void SetAmplifyColor() => StartRoutine(SaveAtEndOfFrame(amplifyColor, PrefKeys.AmplifyColor, appliesToListener: false));

    /// <summary>Saves the fog switch.</summary>
    public void SetFog() => StartRoutine(SaveAtEndOfFrame(fog, PrefKeys.Fog, appliesToListener: false));

    /// <summary>Stores the view distance at once.</summary>
    public void SaveViewDistance() => World.Preferences.SetFloat(PrefKeys.ViewDistance, viewDistance!.Value);

    /// <summary>Quality buttons: the level is the memory check's choice, so this does nothing.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void SetQualityLevel(int id)
    {
    }

    /// <summary>Resolution buttons: the window decides the resolution, so this does nothing.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void SetResolution(int id)
    {
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        var prefs = World.Preferences;

        // Absent reads as on; so does a value of another type, which reads as absent.
        bool on = prefs.GetInt(PrefKeys.AmbientSound, 3) == 3;
        World.Audio().Volume = on ? 1f : 0f;

        // Matching the toggles to the stored state is not a change by the player, so nothing is saved for them.
        AmbientSound!.SetIsOnWithoutNotify(on);
        ShowStored(ShowFPS, PrefKeys.ShowFPS);
        ShowStored(Bloom, PrefKeys.Bloom);
        ShowStored(amplifyColor, PrefKeys.AmplifyColor);
        ShowStored(fog, PrefKeys.Fog);
        viewDistance?.SetValueWithoutNotify(prefs.GetFloat(PrefKeys.ViewDistance, viewDistance.Value));
    }

    private void ShowStored(UiToggle? toggle, string key)
    {
        if (toggle != null && World.Preferences.HasKey(key))
        {
            toggle.SetIsOnWithoutNotify(World.Preferences.GetInt(key) == 3);
        }
    }

    private IEnumerator<Wait> SaveAtEndOfFrame(UiToggle? toggle, string key, bool appliesToListener)
    {
        yield return Wait.EndOfFrame;
        bool on = toggle!.IsOn;
        World.Preferences.SetInt(key, on ? 3 : 0);
        if (appliesToListener)
        {
            World.Audio().Volume = on ? 1f : 0f;
        }
    }
}
