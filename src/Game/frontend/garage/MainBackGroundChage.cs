using System.Globalization;
using Engine.Core;
using Game.State;

namespace Game.Frontend.Garage;

/// <summary>Shows the three menu backgrounds in turn, one more step on every showing of its object, across runs ("MainBg").</summary>
public sealed class MainBackGroundChage : Component
{
    /// <summary>The first background.</summary>
    public SceneObject? BG1;

    /// <summary>The second background.</summary>
    public SceneObject? BG2;

    /// <summary>The third background.</summary>
    public SceneObject? BG3;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Engine.Storage.StoredPreferences prefs = World.Preferences;
        switch (prefs.GetInt(PrefKeys.MainBg))
        {
            case 0:
                prefs.SetInt(PrefKeys.MainBg, 1);
                Show(BG1!, BG2!, BG3!);
                break;
            case 1:
                prefs.SetInt(PrefKeys.MainBg, 2);
                Show(BG2!, BG1!, BG3!);
                break;
            case 2:
                prefs.SetInt(PrefKeys.MainBg, 0);
                Show(BG3!, BG1!, BG2!);
                break;
        }

        Log.Debug("MainBg : " + prefs.GetInt(PrefKeys.MainBg).ToString(CultureInfo.InvariantCulture));
    }

    private static void Show(SceneObject shown, SceneObject hidden1, SceneObject hidden2)
    {
        shown.SetActive(true);
        hidden1.SetActive(false);
        hidden2.SetActive(false);
    }
}
