/*
 * Runs the consent flow on an AdsRig and checks the forms loaded and shown, the final state and
 * the stored answer. The answer comes from a file written beforehand, from a scripted viewer or
 * from an explicit AnswerDialog call. A failing network ends the flow before a form is loaded.
 */
using Game.Platform.Ads;
using Game.Platform.Consent;
using TestSupport;

namespace Game.Tests.Services;

public class AdsConsentTests
{
    /// <summary>
    /// Without a stored answer the form is shown once and one more load follows, giving 1 and 2. A
    /// stored answer, yes or no, leaves the single load and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 2)]
    [InlineData(true, 0, 1)]
    [InlineData(false, 0, 1)]
    public void The_form_is_shown_while_consent_is_required_and_the_flow_ends_after_one_more_load(bool? storedAnswer, int shown, int loaded)
    {
        string folder = ScratchFolder.Create("consent");
        if (storedAnswer.HasValue)
        {
            ConsentDecisionFile.Write(Path.Combine(folder, ConsentDecisionFile.FileName), storedAnswer.Value, new Engine.Diagnostics.Log());
        }

        using var rig = new AdsRig(new ScriptedAdViewer(FullScreenChoice.Leave, ConsentChoice.Decline), dataFolder: folder);
        rig.StartUp();

        Assert.Equal(shown, rig.Consent.FormsShown);
        Assert.Equal(loaded, rig.Consent.FormsLoaded);
        Assert.Equal(ConsentState.Obtained, rig.Consent.Status);
        Assert.Null(rig.Screen.Dialog);
        Assert.Empty(rig.ErrorLines);
        // With nothing stored beforehand, the viewer's Decline must read back as false; a stored
        // answer must survive unchanged.
        Assert.Equal(storedAnswer ?? false, ConsentDecisionFile.Read(Path.Combine(folder, ConsentDecisionFile.FileName), new Engine.Diagnostics.Log()));
    }

    [Fact]
    public void The_dialog_waits_for_an_answer_and_ads_load_meanwhile()
    {
        // No viewer is given, so the dialog stays open until the test answers it.
        using var rig = new AdsRig();
        rig.StartUp();

        Assert.NotNull(rig.Screen.Dialog);
        Assert.Equal(ConsentState.Required, rig.Consent.Status);
        Assert.True(rig.Ads.IsAdAvailable);

        Assert.True(rig.Screen.AnswerDialog(consent: true));
        rig.Seconds(1);
        Assert.Null(rig.Screen.Dialog);
        Assert.Equal(2, rig.Consent.FormsLoaded);
    }

    [Fact]
    public void A_failed_information_update_is_one_error_line_and_no_form()
    {
        using var rig = new AdsRig();
        rig.Network.Settings.FailEveryRequest = true;
        rig.StartUp();

        Assert.Contains(rig.ErrorLines, l => l.StartsWith("Consent error 1:", StringComparison.Ordinal));
        Assert.Equal(0, rig.Consent.FormsLoaded);
        Assert.Null(rig.Screen.Dialog);
    }
}
