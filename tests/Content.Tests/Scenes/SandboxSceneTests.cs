/*
 * Boots the app straight into the "Sandbox" scene and checks its coin text, then clicks the sound
 * button with scripted input and expects both the audio to pause and the stored switch to go from
 * 1 to 0. The test method owns the scratch folder, while Run owns the app.
 */
using System.Numerics;
using Desktop.App;
using Engine.Audio;
using Engine.Input;
using Engine.Ui;
using Content.Tests.Bot;
using Game.State;
using TestSupport;

namespace Content.Tests.Scenes;

// The sandbox publishes the sound services' static instances, like the mission worlds do.
[Collection(MissionWorlds.Name)]
public class SandboxSceneTests
{
    [Fact]
    public void The_sandbox_counts_its_coins_and_its_sound_button_flips_the_stored_switch_through_a_click()
    {
        string data = ScratchFolder.Create("sandbox");
        try
        {
            // Run is a method of its own so that its app is disposed on return, before the folder
            // under it is deleted.
            Run(data);
        }
        finally
        {
            ScratchFolder.Delete(data);
        }
    }

    private static void Run(string data)
    {
        using var app = new GameApp(new AppOptions { DataDir = data, Headless = true, Scene = "Sandbox" }, ShooterProfile.Create(), TextWriter.Null, TextWriter.Null);
        var input = new ScriptedInputSource();
        app.Input.Source = input;
        for (int i = 0; i < 60; i++)
        {
            app.World.Step(GameApp.HeadlessStep);
        }

        Assert.Equal("1250", app.World.Find("Coins")!.GetComponent<UiText>()!.Text);
        Assert.Equal(1, app.World.Preferences.GetInt(PrefKeys.SoundOnOrOff));

        UiRect button = app.World.Find("Sound Button")!.GetComponent<UiRect>()!;
        ScreenRect r = button.ScreenRect;
        input.MovePointer(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)));
        input.Press(MouseButton.Left);
        // Press and release each get their own step, so the button sees the mouse go down in one
        // frame and up in the next.
        app.World.Step(GameApp.HeadlessStep);
        input.Release(MouseButton.Left);
        app.World.Step(GameApp.HeadlessStep);

        Assert.True(app.World.Audio().Paused);
        Assert.Equal(0, app.World.Preferences.GetInt(PrefKeys.SoundOnOrOff));
    }
}
