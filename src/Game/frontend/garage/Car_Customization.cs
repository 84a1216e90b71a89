using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Frontend.Garage;

/// <summary>
/// The garage's paint, plate and siren choices. The plate text is stored ("CarNumberPlateText", "NumberIsChanged")
/// and shown on both plates; the paint, the plate background and the siren are stored as well ("SelectedPaint",
/// "SelectedPlate", "SelectedSiren"), so the car in play wears what the garage chose. Every change replays the
/// change effect.
/// </summary>
public sealed class Car_Customization : Component
{
    /// <summary>The plate text now; its scene value is the default plate.</summary>
    public string NumberPlateText = string.Empty;

    /// <summary>The text on the front plate.</summary>
    public UiText? FrontNumberPlateDisplayText;

    /// <summary>The text on the back plate.</summary>
    public UiText? BackNumberPlateDisplayText;

    /// <summary>The front plate's background.</summary>
    public UiImage? FrontNumberPlate;

    /// <summary>The back plate's background.</summary>
    public UiImage? BackNumberPlate;

    /// <summary>Plate backgrounds to choose from.</summary>
    public Picture[] NumberPlateBg = Array.Empty<Picture>();

    /// <summary>The car body's material.</summary>
    public PaintMaterial? CarBodyMat;

    /// <summary>Paint textures to choose from.</summary>
    public Picture[] BodyText = Array.Empty<Picture>();

    /// <summary>Siren sounds to choose from.</summary>
    public SoundClip[] PliceSirenSound = Array.Empty<SoundClip>();

    /// <summary>Shown (afresh) while a siren plays.</summary>
    public SceneObject? SoundPlayingPng;

    /// <summary>The effect played on every change.</summary>
    public SceneObject? MagicParticle;

    /// <summary>Puts paint texture <paramref name="i"/> on the body and stores the choice.</summary>
    public void ChangeTex(int i)
    {
        CarBodyMat!.SetTexture(PaintMaterial.MainTextureProperty, BodyText[i]);
        World.Preferences.SetInt(PrefKeys.SelectedPaint, i);
        ShowMagicChange();
    }

    /// <summary>Puts plate background <paramref name="i"/> on both plates and stores the choice.</summary>
    public void ChangeNumberPlateBackground(int i)
    {
        FrontNumberPlate!.Picture = NumberPlateBg[i];
        BackNumberPlate!.Picture = NumberPlateBg[i];
        World.Preferences.SetInt(PrefKeys.SelectedPlate, i);
        ShowMagicChange();
    }

    /// <summary>Plays siren <paramref name="i"/> on this object's sound source and stores the choice.</summary>
    public void ChangeSirenSound(int i)
    {
        SoundSource source = GetComponent<SoundSource>()!;
        source.Clip = PliceSirenSound[i];
        source.Play();
        SoundPlayingPng!.SetActive(false);
        SoundPlayingPng.SetActive(true);
        World.Preferences.SetInt(PrefKeys.SelectedSiren, i);
        ShowMagicChange();
    }

    /// <summary>Replays the change effect from its start.</summary>
    public void ShowMagicChange()
    {
        MagicParticle!.SetActive(false);
        MagicParticle.SetActive(true);
    }

    /// <summary>Stores the text typed for the plate, exactly as typed, and shows it on both plates.</summary>
    public void StoreNumberText(string Str)
    {
        NumberPlateText = Str ?? string.Empty;
        World.Preferences.SetString(PrefKeys.CarNumberPlateText, NumberPlateText);
        World.Preferences.SetInt(PrefKeys.NumberIsChanged, 1);
        ShowOnPlates(NumberPlateText);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Engine.Storage.StoredPreferences prefs = World.Preferences;
        ShowOnPlates(prefs.GetInt(PrefKeys.NumberIsChanged) != 0 ? prefs.GetString(PrefKeys.CarNumberPlateText) : NumberPlateText);

        // The garage opens on what was chosen before; nothing replays or plays.
        int paint = prefs.GetInt(PrefKeys.SelectedPaint);
        if (CarBodyMat != null && paint >= 0 && paint < BodyText.Length)
        {
            CarBodyMat.SetTexture(PaintMaterial.MainTextureProperty, BodyText[paint]);
        }

        int plate = prefs.GetInt(PrefKeys.SelectedPlate);
        if (plate >= 0 && plate < NumberPlateBg.Length)
        {
            FrontNumberPlate!.Picture = NumberPlateBg[plate];
            BackNumberPlate!.Picture = NumberPlateBg[plate];
        }

        int siren = prefs.GetInt(PrefKeys.SelectedSiren);
        SoundSource? source = GetComponent<SoundSource>();
        if (source != null && siren >= 0 && siren < PliceSirenSound.Length)
        {
            source.Clip = PliceSirenSound[siren];
        }
    }

    private void ShowOnPlates(string text)
    {
        // The plates draw what fits on a plate; the store keeps the whole text.
        string shown = PlateText.Shown(text);
        FrontNumberPlateDisplayText!.Text = shown;
        BackNumberPlateDisplayText!.Text = shown;
    }
}
