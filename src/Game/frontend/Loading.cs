using System.Globalization;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Frontend;

/// <summary>
/// A loading screen: loads <see cref="sceneToLoad"/> in the background while the bar and the percentage fill over
/// <see cref="minLoadingTime"/> of scaled time, then lets the scene in and, for a level, adds "GameScene" on top. The
/// percentage follows the clock, not the load, so the bar always takes the same time.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>The scene that holds the mission controller, added on top of a level's scene.</summary>
    public const string GameScene = "GameScene";

    private static readonly string[] Percentages = BuildPercentages();

    /// <summary>The scene to load.</summary>
    public string sceneToLoad = string.Empty;

    /// <summary>The bar; its fill goes from 0 to 1.</summary>
    public UiImage? fillBar;

    /// <summary>The percentage text.</summary>
    public UiText? progressText;

    /// <summary>Seconds of scaled time over which the bar fills.</summary>
    public float minLoadingTime = 5f;

    /// <summary>True to add "GameScene" after the scene.</summary>
    public bool isLevel;

    private SceneLoadOperation? _operation;
    private double _startTime;
    private float _elapsed;

    /// <summary>The background load, once it has begun (null for a scene the app does not have).</summary>
    public SceneLoadOperation? Operation => _operation;

    /// <summary>The text for a progress of 0 to 1: the percentage rounded half to even, without decimals, and "%".</summary>
    public static string PercentText(float progress)
    {
        double percent = Math.Round(progress * 100f, MidpointRounding.ToEven);
        return PercentText((int)Math.Clamp(percent, 0, 100));
    }

    /// <summary>The text for a whole percentage, "42%" for 42; built once for 0 to 100.</summary>
    public static string PercentText(int whole)
        => whole is >= 0 and <= 100 ? Percentages[whole] : whole.ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Loads the scene behind the timed bar; see the class summary.</summary>
    public IEnumerator<Wait> LoadSceneAsync(string sceneName)
    {
        _operation = World.Scenes.LoadInBackground(sceneName, LoadMode.Replace);
        if (_operation != null)
        {
            _operation.AllowActivation = false;
        }

        _startTime = Time.ScaledTime;
        _elapsed = 0f;

        // The test uses the elapsed time of the previous pass, so the bar shows 0% first and 100% is drawn before the switch.
        while (_elapsed < minLoadingTime)
        {
            _elapsed = (float)(Time.ScaledTime - _startTime);
            float progress = Math.Clamp(_elapsed / minLoadingTime, 0f, 1f);
            fillBar!.FillAmount = progress;
            progressText!.Text = PercentText(progress);
            yield return Wait.NextFrame;
        }

        if (_operation != null)
        {
            _operation.AllowActivation = true;
        }

        if (isLevel)
        {
            World.Scenes.Load(GameScene, LoadMode.Additive);
        }

        fillBar!.FillAmount = 1f;
        progressText!.Text = "100%";
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        Time.Scale = 1f;
        if (fillBar == null || progressText == null)
        {
            Log.Error("FillBar or progressText is not assigned!");
            return;
        }

        StartRoutine(LoadSceneAsync(sceneToLoad));
    }

    private static string[] BuildPercentages()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }
}
