using Engine.Core;
using Engine.Input;
using Engine.Platform;

namespace Game.Frontend;

/// <summary>Offers to quit when the back key (Escape) is pressed, and quits when the player confirms.</summary>
public sealed class QuitScript : Component
{
    /// <summary>The quit-confirmation panel; its yes button is bound to <see cref="YesClick"/>, its no button to <see cref="NoClick"/>.</summary>
    public SceneObject? quit;

    /// <summary>Hides the panel.</summary>
    public void NoClick() => quit!.SetActive(false);

    /// <summary>Quits the app.</summary>
    public void YesClick() => World.Platform().Quit();

    /// <inheritdoc />
    protected override void OnFirstFrame() => quit!.SetActive(false);

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (World.Input().GetKeyDown(Key.Escape))
        {
            quit!.SetActive(true);
        }
    }
}
