using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Game.Platform.Ads;

/// <summary>
/// The UI's pointer with the ads in front of it: while a full-screen ad or the consent dialog covers the game, or the
/// pointer is over a displayed banner, presses do not reach the game's UI, just as a real ad view takes its own touches.
/// Releases always pass, so a press begun before an ad went up still ends. The ads shield the UI whoever answers
/// them (the player, a script, the bot): a tap on a full-screen ad lands on the ad in every run.
/// </summary>
public sealed class ShieldedPointer : IPointerState
{
    private readonly IPointerState _inner;
    private readonly AdScreen _screen;

    /// <summary>Puts the ad screen in front of a pointer.</summary>
    public ShieldedPointer(IPointerState inner, AdScreen screen)
    {
        _inner = inner;
        _screen = screen;
    }

    /// <summary>Puts the world's ad screen in front of its UI's pointer, once.</summary>
    public static void Install(World world)
    {
        UiEventSystem events = UiEventSystem.For(world);
        if (events.PointerSource is { } pointer and not ShieldedPointer)
        {
            events.PointerSource = new ShieldedPointer(pointer, AdScreen.For(world));
        }
    }

    /// <inheritdoc />
    public Vector2 Position => _inner.Position;

    /// <inheritdoc />
    public bool PressedThisFrame => _inner.PressedThisFrame && !Blocked;

    /// <inheritdoc />
    public bool ReleasedThisFrame => _inner.ReleasedThisFrame;

    /// <inheritdoc />
    public bool Held => _inner.Held;

    /// <inheritdoc />
    public bool IsPresent => _inner.IsPresent && (_inner.Held || !Blocked);

    private bool Blocked
    {
        get
        {
            if (_screen.CoversGame || _screen.CoveredFrame == _screen.World.Time.FrameCount)
            {
                return true;
            }

            Vector2 at = _inner.Position;
            return _screen.BannerAt(at.X, at.Y) != null;
        }
    }
}
