using Game.Platform.Consent;

namespace Game.Services;

/// <summary>
/// The consent flow: update the consent information as for a player in the European Economic Area, then load the
/// form and show it for as long as consent is still required. Consent gates nothing here: ads load whatever it says.
/// </summary>
public sealed partial class AdsManager
{
    private void ConsentFormInit()
    {
        var debugSettings = new ConsentTestSettings { Geography = TestGeography.EuropeanEconomicArea };
        var request = new ConsentAsk { TagForUnderAgeOfConsent = false, TestSettings = debugSettings };
        Consent.Update(request, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(ConsentFault? error)
    {
        if (error != null)
        {
            Log.Error(error.ToString());
            return;
        }

        if (Consent.IsConsentFormAvailable())
        {
            LoadConsentForm();
        }
    }

    private void LoadConsentForm() => Consent.LoadForm(OnLoadConsentForm);

    private void OnLoadConsentForm(PrivacyForm? form, ConsentFault? error)
    {
        if (error != null)
        {
            Log.Error(error.ToString());
            return;
        }

        _consentForm = form;
        if (_consentForm != null && Consent.Status == ConsentState.Required)
        {
            _consentForm.Show(OnShowForm);
        }
    }

    private void OnShowForm(ConsentFault? error)
    {
        if (error != null)
        {
            Log.Error(error.ToString());
            return;
        }

        LoadConsentForm();
    }
}
