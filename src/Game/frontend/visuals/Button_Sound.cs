using Engine.Audio;
using Engine.Core;
using Engine.Ui;

namespace Game.Frontend.Visuals;

/// <summary>
/// The click of a button: when the pointer goes down on it (not when the click completes), the sound on the scene's
/// one "Button_Sound" object plays, so every button of a menu shares a single click. Letting go is silent, and a scene
/// without that object stays silent.
/// </summary>
public sealed class Button_Sound : Component, IPointerPressReceiver
{
    /// <summary>The name of the shared sound object.</summary>
    public const string SoundObject = "Button_Sound";

    /// <inheritdoc />
    public void OnPointerPressed(PointerInfo data) => World.Find(SoundObject)?.GetComponent<SoundSource>()?.Play();
}
