/*
 * Checks the sound button together with SoundManager: each press flips the stored switch, the
 * audio pause and the button's picture. The manager is added first because it applies the stored
 * switch at start, and the presses then work from that state.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Ui;
using Game.Settings;
using Game.State;
using Game.Tests.Fixtures;

namespace Game.Tests.Settings;

public class SoundOnOffUiTests
{
    [Fact]
    public void Pressing_twice_returns_to_the_start_with_the_pictures_off_then_on()
    {
        using var f = new GameFixture();
        f.Add<SoundManager>("sound");
        var buttonObj = new SceneObject("SoundButton");
        var image = buttonObj.AddComponent<UiImage>();
        image.Picture = new Picture("editor-picture");
        var ui = buttonObj.AddComponent(new SoundOnOffUi { SoundOnSprite = new Picture("on"), SoundOffSprite = new Picture("off"), SoundButton = buttonObj });
        f.World.Add(buttonObj);
        // Joining the world leaves the picture alone; only a press changes it.
        Assert.Equal("editor-picture", image.Picture.Name);

        // Nothing was stored, so sound starts on and the first press goes to 0, the second back to
        // 1.
        ui.SoundOnOffSprite();
        Assert.True(f.World.Audio().Paused);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.SoundOnOrOff));
        Assert.Equal("off", image.Picture.Name);

        ui.SoundOnOffSprite();
        Assert.False(f.World.Audio().Paused);
        Assert.Equal(1, f.Prefs.GetInt(PrefKeys.SoundOnOrOff));
        Assert.Equal("on", image.Picture.Name);
    }

    [Fact]
    public void An_unexpected_stored_value_pauses_at_start_and_the_first_press_turns_sound_on()
    {
        var prefs = Engine.Storage.StoredPreferences.InMemory();
        // Has to be stored before the manager starts, which reads it then.
        prefs.SetInt(PrefKeys.SoundOnOrOff, 5);
        using var f = new GameFixture(preferences: prefs);
        f.Add<SoundManager>("sound");
        var ui = f.Add<SoundOnOffUi>("button");
        Assert.True(f.World.Audio().Paused);
        // A press turns any value but 1 into 1, as 5 does here. Button and pictures are unset, and
        // the press still works.
        ui.SoundOnOffSprite();
        Assert.False(f.World.Audio().Paused);
        Assert.Equal(1, prefs.GetInt(PrefKeys.SoundOnOrOff));
    }
}
