using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Game.Platform.Vehicles;

namespace Content.Driver.Play;

/// <summary>The police car's siren: the siren input switches the garage's chosen siren on and off.</summary>
public sealed class SirenSwitch : Component
{
    /// <summary>The siren's sound source, at the light bar.</summary>
    public SoundSource? Siren { get; set; }

    /// <summary>True while the siren sounds.</summary>
    public bool On { get; private set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        SoundSource? siren = Siren;
        if (siren == null || !World.Input().GetButtonDown(VehicleBindings.Siren))
        {
            return;
        }

        On = !On;
        if (On)
        {
            siren.Play();
        }
        else
        {
            siren.Stop();
        }
    }
}
