using Engine.Core;
using Game.Platform.Ads;

namespace Game.Platform.Consent;

/// <summary>
/// The consent service, simulated on this machine: it brings the consent information up to date, says whether
/// consent is needed, loads the consent form and puts it on the <see cref="AdScreen"/> as a dialog. The player's answer
/// is kept in <see cref="ConsentDecisionFile.FileName"/> in the data folder, so the dialog is asked once. Every
/// callback arrives on the main thread, a fraction of a second of real time after the call. The ad network's
/// switch that fails every request fails the information update too.
/// </summary>
public sealed class PrivacyConsent : IWorldSystem
{
    /// <summary>Real seconds an information update takes.</summary>
    public const double UpdateSeconds = 0.3;

    /// <summary>Real seconds a form takes to load.</summary>
    public const double FormLoadSeconds = 0.2;

    private readonly World _world;
    private readonly string? _decisionPath;
    private readonly MainThreadDispatcher _mainThread;
    private readonly RealTimeTimers _timers = new();
    private bool _upToDate;

    /// <summary>A service for the world that keeps the answer in <paramref name="decisionPath"/> (only for this run when null).</summary>
    public PrivacyConsent(World world, string? decisionPath)
    {
        _world = world;
        _decisionPath = decisionPath;
        _mainThread = world.MainThread();
        Screen = AdScreen.For(world);
        StoredAnswer = decisionPath != null ? ConsentDecisionFile.Read(decisionPath, world.Log) : null;
    }

    /// <summary>Where the form appears.</summary>
    public AdScreen Screen { get; }

    /// <summary>The consent status as of the last update and answer.</summary>
    public ConsentState Status { get; private set; } = ConsentState.Unknown;

    /// <summary>The player's answer (true: consent given), or null when never answered.</summary>
    public bool? StoredAnswer { get; private set; }

    /// <summary>True when the device is in the European Economic Area (used while no test geography is set).</summary>
    public bool DeviceInEuropeanEconomicArea { get; set; }

    /// <summary>Information updates asked for.</summary>
    public int UpdatesAsked { get; private set; }

    /// <summary>Forms loaded.</summary>
    public int FormsLoaded { get; private set; }

    /// <summary>Forms put on the screen.</summary>
    public int FormsShown { get; private set; }

    /// <summary>The world's consent service, made on first use, keeping its answer in the data folder.</summary>
    public static PrivacyConsent For(World world)
    {
        PrivacyConsent? consent = world.GetSystem<PrivacyConsent>();
        if (consent == null)
        {
            consent = new PrivacyConsent(world, Path.Combine(world.DataFolder, ConsentDecisionFile.FileName));
            world.AddSystem(consent);
        }

        return consent;
    }

    /// <summary>Brings the consent information up to date; <paramref name="done"/> gets null, or the fault.</summary>
    public void Update(ConsentAsk ask, Action<ConsentFault?> done)
    {
        ArgumentNullException.ThrowIfNull(ask);
        ArgumentNullException.ThrowIfNull(done);
        UpdatesAsked++;
        TestGeography geography = ask.TestSettings?.Geography ?? TestGeography.Disabled;
        _timers.At(_world.Time.RealTime + UpdateSeconds, () =>
        {
            if (_world.GetSystem<AdNetwork>()?.Settings.FailEveryRequest == true)
            {
                Deliver(() => done(new ConsentFault(ConsentFault.NetworkError, "The consent information could not be updated: no connection.")));
                return;
            }

            bool asked = geography switch
            {
                TestGeography.EuropeanEconomicArea => true,
                TestGeography.OutsideEuropeanEconomicArea => false,
                _ => DeviceInEuropeanEconomicArea,
            };
            Status = !asked ? ConsentState.NotRequired : StoredAnswer.HasValue ? ConsentState.Obtained : ConsentState.Required;
            _upToDate = true;
            Deliver(() => done(null));
        });
    }

    /// <summary>True once the information is up to date: the game has a consent form set up.</summary>
    public bool IsConsentFormAvailable() => _upToDate;

    /// <summary>Loads a form; <paramref name="loaded"/> gets it, or the fault.</summary>
    public void LoadForm(Action<PrivacyForm?, ConsentFault?> loaded)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        if (!_upToDate)
        {
            var fault = new ConsentFault(ConsentFault.WrongOrder, "No consent form can be loaded before the consent information was updated.");
            Deliver(() => loaded(null, fault));
            return;
        }

        _timers.At(_world.Time.RealTime + FormLoadSeconds, () =>
        {
            FormsLoaded++;
            var form = new PrivacyForm(this);
            Deliver(() => loaded(form, null));
        });
    }

    /// <summary>Forgets the answer and the information, as after reinstalling the game.</summary>
    public void Reset()
    {
        StoredAnswer = null;
        Status = ConsentState.Unknown;
        _upToDate = false;
        if (_decisionPath != null)
        {
            ConsentDecisionFile.Delete(_decisionPath, _world.Log);
        }
    }

    /// <inheritdoc />
    public void BeforeFrame(World world) => _timers.RunDue(_world.Time.RealTime);

    internal bool Present(PrivacyForm form)
    {
        if (Screen.Dialog != null)
        {
            return false;
        }

        FormsShown++;
        Screen.PresentDialog(form);
        return true;
    }

    internal void Answered(PrivacyForm form, bool consent)
    {
        Screen.TakeDownDialog(form);
        StoredAnswer = consent;
        Status = ConsentState.Obtained;
        if (_decisionPath != null)
        {
            ConsentDecisionFile.Write(_decisionPath, consent, _world.Log);
        }
    }

    internal void Deliver(Action callback) => _mainThread.Post(callback);
}
