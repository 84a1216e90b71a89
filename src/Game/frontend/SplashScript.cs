using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Game.Platform.Ads;

namespace Game.Frontend;

/// <summary>
/// The splash: after <see cref="TimeToLoadScene"/> it preloads "Main Menu" with its activation held, shows "Click to
/// continue" once the menu is ready and lets it in on the first tap that goes down after that.
/// </summary>
public sealed class SplashScript : Component
{
    /// <summary>The scene the splash leads to.</summary>
    public const string MenuScene = "Main Menu";

    /// <summary>The text shown once the menu is ready.</summary>
    public const string ContinueText = "Click to continue";

    /// <summary>Seconds of scaled time from the start of the splash to the start of the preload.</summary>
    public float TimeToLoadScene;

    /// <summary>The label that receives <see cref="ContinueText"/>.</summary>
    public UiText? m_Text;

    private SceneLoadOperation? _load;

    /// <summary>The preload, once it has begun.</summary>
    public SceneLoadOperation? Load => _load;

    /// <summary>The step scheduled after <see cref="TimeToLoadScene"/>: starts the preload routine.</summary>
    public void MyFun() => StartRoutine(MyFun2());

    /// <summary>Preloads the menu with its activation held and waits for the tap that lets it in.</summary>
    public IEnumerator<Wait> MyFun2()
    {
        yield return Wait.NextFrame;
        _load = World.Scenes.LoadInBackground(MenuScene, LoadMode.Replace);
        if (_load == null)
        {
            yield break;
        }

        _load.AllowActivation = false;
        while (!_load.IsDone)
        {
            if (_load.Progress >= 0.9f)
            {
                if (m_Text == null)
                {
                    Log.Error($"The splash on '{Name}' has no label to show '{ContinueText}' in, so it cannot offer to continue.");
                    yield break;
                }

                m_Text.Text = ContinueText;

                // A press that went down this frame; a button held since earlier does not count, nor does a click
                // meant for the consent dialog or an ad in front of the splash.
                if (World.Input().GetMouseButtonDown(0) && !AdsInFront())
                {
                    _load.AllowActivation = true;
                }
            }

            yield return Wait.NextFrame;
        }
    }

    private bool AdsInFront()
    {
        AdScreen ads = AdScreen.For(World);
        return ads.CoversGame || ads.CoveredFrame == World.Time.FrameCount;
    }

    /// <inheritdoc />
    protected override void OnCreated() => Time.Scale = 1f;

    /// <inheritdoc />
    protected override void OnFirstFrame() => ScheduleCall(nameof(MyFun), TimeToLoadScene);
}
