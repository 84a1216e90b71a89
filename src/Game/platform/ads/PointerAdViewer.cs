using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Platform.Ads;

/// <summary>
/// The player in the window: a click (or tap) on the consent dialog's buttons answers it, on the close control
/// closes the full-screen ad, elsewhere on a full-screen ad or on a displayed banner clicks the ad.
/// </summary>
public sealed class PointerAdViewer : IAdViewer
{
    /// <summary>Makes the player the viewer of the world's ad screen and puts the ads in front of the UI's pointer.</summary>
    public static PointerAdViewer Install(World world)
    {
        AdScreen screen = AdScreen.For(world);
        var viewer = new PointerAdViewer();
        screen.Viewer = viewer;
        ShieldedPointer.Install(world);
        return viewer;
    }

    /// <inheritdoc />
    public void Look(AdScreen screen)
    {
        InputState input = screen.World.Input();
        if (!input.GetMouseButtonDown(MouseButton.Left))
        {
            return;
        }

        Vector2 at = input.PointerPosition;
        int w = screen.Width;
        int h = screen.Height;
        if (screen.Dialog != null)
        {
            if (AdLayout.ConsentButton(w, h).Contains(at.X, at.Y))
            {
                screen.AnswerDialog(true);
            }
            else if (AdLayout.DeclineButton(w, h).Contains(at.X, at.Y))
            {
                screen.AnswerDialog(false);
            }

            return;
        }

        if (screen.FullScreen != null)
        {
            if (AdLayout.CloseControl(w, h).Contains(at.X, at.Y))
            {
                screen.CloseFullScreen();
            }
            else
            {
                screen.ClickFullScreen();
            }

            return;
        }

        AdBanner? banner = screen.BannerAt(at.X, at.Y);
        if (banner != null)
        {
            AdScreen.ClickBanner(banner);
        }
    }
}
