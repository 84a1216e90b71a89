using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;

namespace Game.Frontend.Visuals;

/// <summary>
/// Slides a window into place each time it is shown: it jumps off-screen on the side of <see cref="slideType"/>, waits
/// <see cref="delayTime"/>, plays its sound if it has one, then covers the share smoothstep(<see cref="smooth"/>) of
/// the distance left on every frame. Nothing is reset when it is hidden, so a window hidden mid-slide comes back from
/// farther away; <see cref="CloseWindow"/> sends a vertical window up past the top for good.
/// </summary>
public sealed class UI_SlideIn : Component
{
    /// <summary>The side the window enters from.</summary>
    public SlideType slideType;

    /// <summary>The window's own rectangle (taken when it is created).</summary>
    public UiRect? rectObject;

    /// <summary>The rest position the window slides to.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Where the window is during and after the slide.</summary>
    public Vector2 startingPosition;

    /// <summary>The share parameter of the eased approach, applied once per frame.</summary>
    public float smooth;

    /// <summary>Seconds of scaled time between showing and sliding.</summary>
    public float delayTime;

    /// <summary>True while the window slides (from the end of the delay on).</summary>
    public bool flag;

    /// <summary>Moves the window off-screen for its slide type, from wherever it is now.</summary>
    public void OpenWindow()
    {
        PlatformServices screen = World.Platform();
        switch (slideType)
        {
            case SlideType.FromBottom:
                startingPosition.Y -= screen.ScreenHeight;
                break;
            case SlideType.FromTop:
                startingPosition.Y += screen.ScreenHeight;
                break;
            case SlideType.FromLeft:
                startingPosition.X -= 5 * screen.ScreenWidth;
                break;
            case SlideType.FromRight:
                startingPosition.X += 5 * screen.ScreenWidth;
                break;
        }

        rectObject!.AnchoredPosition = startingPosition;
    }

    /// <summary>Sends the window's target up to 1.25 screen heights; only a window that slides vertically follows it.</summary>
    public void CloseWindow() => anchoredPosition.Y = 1.25f * World.Platform().ScreenHeight;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        rectObject = UiRect.Of(Owner);
        startingPosition = rectObject.AnchoredPosition;
        anchoredPosition = rectObject.AnchoredPosition;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        OpenWindow();
        flag = false;
        StartRoutine(Delay());
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!flag)
        {
            return;
        }

        float t = Math.Clamp(smooth, 0f, 1f);
        float s = (3f * t * t) - (2f * t * t * t);
        switch (slideType)
        {
            case SlideType.FromLeft:
            case SlideType.FromRight:
                startingPosition.X += (anchoredPosition.X - startingPosition.X) * s;
                break;
            case SlideType.FromBottom:
            case SlideType.FromTop:
                startingPosition.Y += (anchoredPosition.Y - startingPosition.Y) * s;
                break;
        }

        rectObject!.AnchoredPosition = startingPosition;
    }

    private IEnumerator<Wait> Delay()
    {
        yield return Wait.Seconds(delayTime);
        flag = true;
        GetComponent<SoundSource>()?.Play();
    }
}
