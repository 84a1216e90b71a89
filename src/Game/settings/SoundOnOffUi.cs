using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Settings;

/// <summary>The sound on/off button: flips the global sound switch and shows the matching picture.</summary>
public sealed class SoundOnOffUi : Component
{
    /// <summary>The button picture while sound is on.</summary>
    public Picture SoundOnSprite;

    /// <summary>The button picture while sound is off.</summary>
    public Picture SoundOffSprite;

    /// <summary>The object whose image shows the current picture.</summary>
    public SceneObject? SoundButton;

    /// <summary>Bound to the button. The picture is only set here, so the button keeps its scene picture until first pressed.</summary>
    public void SoundOnOffSprite()
    {
        var audio = World.Audio();
        UiImage? image = SoundButton?.GetComponent<UiImage>();
        if (audio.Paused)
        {
            audio.Paused = false;
            World.Preferences.SetInt(PrefKeys.SoundOnOrOff, 1);
            if (image != null)
            {
                image.Picture = SoundOnSprite;
            }
        }
        else
        {
            World.Preferences.SetInt(PrefKeys.SoundOnOrOff, 0);
            audio.Paused = true;
            if (image != null)
            {
                image.Picture = SoundOffSprite;
            }
        }
    }
}
