using Engine.Audio;
using Engine.Core;
using Game.State;

namespace Game.Settings;

/// <summary>
/// Applies the stored global sound switch when the game starts and stays for the whole run. Only one is kept: a
/// duplicate (from loading its scene again) re-applies the switch and then removes itself.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The one kept sound manager.</summary>
    public static SoundManager? SoundInstance;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        var prefs = World.Preferences;
        if (!prefs.HasKey(PrefKeys.SoundOnOrOff))
        {
            prefs.SetInt(PrefKeys.SoundOnOrOff, 1);
        }

        World.Audio().Paused = prefs.GetInt(PrefKeys.SoundOnOrOff) != 1;

        if (SoundInstance is { IsDestroyed: false })
        {
            World.DestroyNow(Owner);
            return;
        }

        SoundInstance = this;
        World.KeepAcrossScenes(Owner);
    }
}
