namespace Game.Platform.Consent;

/// <summary>A loaded consent form. Shown once, as a dialog; the callback runs when the player has answered it.</summary>
public sealed class PrivacyForm
{
    private readonly PrivacyConsent _service;
    private Action<ConsentFault?>? _dismissed;
    private bool _used;

    internal PrivacyForm(PrivacyConsent service)
    {
        _service = service;
    }

    /// <summary>True while the form is on the screen.</summary>
    public bool IsShowing => _dismissed != null;

    /// <summary>Puts the dialog up; <paramref name="dismissed"/> gets null once the player answered, or the fault.</summary>
    public void Show(Action<ConsentFault?> dismissed)
    {
        ArgumentNullException.ThrowIfNull(dismissed);
        if (_used)
        {
            _service.Deliver(() => dismissed(new ConsentFault(ConsentFault.ShowFailed, "This consent form was shown already; load a new one.")));
            return;
        }

        if (!_service.Present(this))
        {
            _service.Deliver(() => dismissed(new ConsentFault(ConsentFault.ShowFailed, "Another consent form is on the screen.")));
            return;
        }

        _used = true;
        _dismissed = dismissed;
    }

    internal void AnsweredByViewer(bool consent)
    {
        Action<ConsentFault?>? dismissed = _dismissed;
        if (dismissed == null)
        {
            return;
        }

        _dismissed = null;
        _service.Answered(this, consent);
        _service.Deliver(() => dismissed(null));
    }
}
