using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Ui;

namespace Content.Bot;

/// <summary>
/// Presses on-screen buttons the way a player does: a tap of the pointer in the middle of the button's rectangle,
/// which the UI event system turns into a click. When that route is closed (no event system reading the bot's input,
/// something else on top of the button, or taps that go unanswered) it presses the button's bound action itself and
/// says so in the log, once per button.
/// </summary>
public sealed class UiPresser
{
    /// <summary>Real seconds between two taps on the same button, so a tap has landed before the next.</summary>
    private const double TapSpacing = 0.35;

    /// <summary>Taps that may go unanswered before the bound action is pressed directly.</summary>
    private const int TapsBeforeDirect = 3;

    private UiButton? _button;
    private int _taps;
    private double _lastTap = double.NegativeInfinity;

    /// <summary>How many presses went through the pointer, and how many straight to the bound action.</summary>
    public int PointerPresses { get; private set; }

    /// <inheritdoc cref="PointerPresses"/>
    public int DirectPresses { get; private set; }

    /// <summary>Works at pressing <paramref name="button"/>; call every frame while it should be pressed.</summary>
    public void Press(World world, UiButton button, BotInput input)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable)
        {
            return;
        }

        double now = world.Time.RealTime;
        if (!ReferenceEquals(button, _button))
        {
            _button = button;
            _taps = 0;
            _lastTap = double.NegativeInfinity;
        }

        if (now - _lastTap < TapSpacing)
        {
            return;
        }

        _lastTap = now;
        if (_taps < TapsBeforeDirect && TryPointAt(world, button, input, out Vector2 point))
        {
            _taps++;
            PointerPresses++;
            input.TapScreen(point);
            return;
        }

        world.Log.Info($"Bot: pressed '{button.Name}' through its bound action; the pointer cannot reach it here.");
        DirectPresses++;
        _taps = 0;
        button.Click();
    }

    private static bool TryPointAt(World world, UiButton button, BotInput input, out Vector2 point)
    {
        point = default;
        UiEventSystem? events = world.GetSystem<UiEventSystem>();
        if (events?.PointerSource == null || !world.Input().ReadsFrom(input.Script))
        {
            return false;
        }

        UiRect? rect = button.Owner.GetComponent<UiRect>();
        if (rect == null)
        {
            return false;
        }

        ScreenRect r = rect.ScreenRect;
        point = new Vector2(r.X + (r.Width * 0.5f), r.Y + (r.Height * 0.5f));
        UiGraphic? top = events.RaycastAt(point);
        return top != null && (top.Owner == button.Owner || top.Transform.IsChildOf(button.Transform));
    }
}
