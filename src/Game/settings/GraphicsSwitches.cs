using Engine.Core;
using Engine.Rendering;
using Game.State;

namespace Game.Settings;

/// <summary>
/// Puts the graphics switches the settings panel stores into effect, every frame, so a change shows from the next
/// frame and after a restart: "ShowFPS" 3 switches the frame-rate readout on, "Bloom", "AmplifyColor" (the colour
/// grade) and "Fog" switch their effects (on until the player turns them off, as the panel shows them), and
/// "ViewDistance", once stored, is the far plane and the fog's end. It lives on an object kept across scenes, so it acts
/// in the menus and in every mission.
/// </summary>
public sealed class GraphicsSwitches : Component
{
    /// <summary>The readout "ShowFPS" switches on and off.</summary>
    public FPSDisplay? frameRate;

    /// <summary>
    /// True when a stored switch reads as on: 3 is on, any other number off; an absent key (or one holding another
    /// type, which reads as absent) takes the panel's own default.
    /// </summary>
    public static bool IsOn(Engine.Storage.StoredPreferences prefs, string key, bool absent)
    {
        int value = prefs.GetInt(key, int.MinValue);
        return value == int.MinValue ? absent : value == 3;
    }

    /// <inheritdoc />
    protected override void OnCreated() => Apply();

    /// <inheritdoc />
    protected override void OnFrame() => Apply();

    private void Apply()
    {
        var prefs = World.Preferences;
        if (frameRate != null)
        {
            bool show = IsOn(prefs, PrefKeys.ShowFPS, absent: false);
            if (frameRate.Enabled != show)
            {
                frameRate.Enabled = show;
            }
        }

        RenderSettings settings = World.RenderSettings();
        settings.Bloom = IsOn(prefs, PrefKeys.Bloom, absent: true);
        settings.ColourGrading = IsOn(prefs, PrefKeys.AmplifyColor, absent: true);
        settings.Fog = IsOn(prefs, PrefKeys.Fog, absent: true);

        // Read as a float; a value of another type reads as absent, and the cameras keep their own far plane.
        float distance = prefs.GetFloat(PrefKeys.ViewDistance, -1f);
        settings.ViewDistance = distance > 0f ? distance : null;
    }
}
