using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Game.State;

namespace Game.Settings;

/// <summary>
/// The game's sound-effect player: interface clicks and the result jingles at the stored sound volume. It also keeps
/// the screen awake for the rest of the run. A newer one replaces <see cref="instance"/>; the older one stays alive.
/// </summary>
public sealed class MySoundManager : Component
{
    /// <summary>The most recently created effect player.</summary>
    public static MySoundManager? instance;

    /// <summary>The source on this object; plays one-shot effects. Looked up when the player starts.</summary>
    public SoundSource? audioSource;

    /// <summary>Plays the result jingles (set in the scene).</summary>
    public SoundSource? sfxSource;

    /// <summary>The jingle of a failed mission.</summary>
    public SoundClip? levelFail;

    /// <summary>The jingle of a completed mission.</summary>
    public SoundClip? levelComplete;

    /// <summary>Plays the completion jingle (true) or the failure jingle (false) on <see cref="sfxSource"/>, replacing what it played.</summary>
    public void PlayResult(bool state)
    {
        sfxSource!.Clip = state ? levelComplete : levelFail;
        sfxSource.Play();
    }

    /// <summary>Plays a clip once on <see cref="audioSource"/>, mixed over whatever already plays there.</summary>
    public void PlaySoundbyClip(SoundClip clip) => audioSource!.PlayOnceOver(clip);

    /// <inheritdoc />
    protected override void OnCreated()
    {
        instance = this;
        World.KeepAcrossScenes(Owner);
        World.Platform().SleepTimeout = ScreenSleep.NeverSleep;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        audioSource = GetComponent<SoundSource>();
        float volume = World.Preferences.GetFloat(PrefKeys.Sounds, 0.8f);
        audioSource!.Volume = volume;
        sfxSource!.Volume = volume;
    }
}
