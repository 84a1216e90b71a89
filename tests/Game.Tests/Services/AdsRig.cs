using Engine.Core;
using Engine.Diagnostics;
using Engine.Ui;
using Game.Platform.Ads;
using Game.Platform.Consent;
using Game.Services;
using Game.Tests.Fixtures;

namespace Game.Tests.Services;

/// <summary>
/// A game world with an ad manager in test mode, its ad-break cover with the count-down label and its app-open cover,
/// on the simulated network with its default settings (change them through <see cref="Network"/> before loads).
/// Nobody looks at the ad screen unless a viewer is given.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public AdsRig(IAdViewer? viewer = null, bool testMode = true, string? dataFolder = null)
    {
        Fixture = new GameFixture();
        if (dataFolder != null)
        {
            Fixture.World.DataFolder = dataFolder;
        }

        Network = AdNetwork.For(World);
        Screen = Network.Screen;
        Screen.Viewer = viewer;
        Ads = AddManager(testMode);
    }

    public GameFixture Fixture { get; }

    public World World => Fixture.World;

    public AdNetwork Network { get; }

    public AdScreen Screen { get; }

    public PrivacyConsent Consent => PrivacyConsent.For(World);

    public AdsManager Ads { get; }

    public SceneObject Adbreak { get; private set; } = null!;

    public UiText Countdown { get; private set; } = null!;

    public SceneObject AppOpenLoading { get; private set; } = null!;

    /// <summary>The messages logged at the debug level (the game's "log") and at the error level.</summary>
    public IReadOnlyList<string> DebugLines => Fixture.Lines.At(LogLevel.Debug);

    public IReadOnlyList<string> ErrorLines => Fixture.Lines.At(LogLevel.Error);

    /// <summary>Every line, debug and error, in order.</summary>
    public List<string> AllLines => Fixture.Lines.Lines.Select(l => l.Message).ToList();

    /// <summary>Builds a manager in its own scene object, the way a boot scene holds one.</summary>
    public AdsManager AddManager(bool testMode)
    {
        var root = new SceneObject("Ads Manager");
        var adbreak = new SceneObject("Adbreak", root);
        var label = new SceneObject("Countdown", adbreak).AddComponent<UiText>();
        var loading = new SceneObject("AppOpenLoading", root);
        adbreak.SetActive(false);
        loading.SetActive(false);
        var ads = root.AddComponent(new AdsManager
        {
            TestMode = testMode,
            Adbreak = adbreak,
            countdownText = label,
            appopenLoading = loading,
        });
        World.Add(root);
        Adbreak = adbreak;
        Countdown = label;
        AppOpenLoading = loading;
        return ads;
    }

    /// <summary>Runs the start-up: the network initialises, the 2-s wait passes and the first loads come back.</summary>
    public void StartUp() => Seconds(4);

    public void Seconds(double seconds) => Fixture.Seconds(seconds);

    public void Frames(int count) => Fixture.Frames(count);

    public void Dispose() => Fixture.Dispose();
}
