using System.Globalization;
using Engine.Audio;
using Engine.Core;
using Engine.Ui;

namespace Game.Settings;

/// <summary>
/// Turns a number label into a short count-up with a looping tick, then leaves the final number in place and removes
/// itself. A number above 50 counts through its last 51 values, one per frame; smaller ones show at once.
/// </summary>
public sealed class TextCount : Component
{
    /// <summary>False skips the animation.</summary>
    public bool count = true;

    /// <summary>The final number, read from the label when the component starts.</summary>
    public int Limit;

    /// <summary>The number shown next.</summary>
    public int counter;

    private UiText? _label;
    private SoundSource? _tick;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        _label = GetComponent<UiText>();
        _tick = GetComponent<SoundSource>();
        string text = _label?.Text ?? string.Empty;
        if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out Limit))
        {
            // A label that is not a whole number is left as it is; counting it would only show garbage.
            Log.Error($"TextCount on '{Name}': the label \"{text}\" is not a whole number; it is left unchanged.");
            count = false;
            _label = null;
        }

        counter = Limit > 50 ? Limit - 50 : Limit + 50;
        if (_tick != null)
        {
            _tick.Loop = true;
            _tick.Play();
        }

        Log.Debug("Counter Start : " + Limit.ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (count && counter <= Limit)
        {
            _label?.SetNumber(counter);
            counter++;
            return;
        }

        _label?.SetNumber(Limit);
        if (_tick != null)
        {
            _tick.Enabled = true;
            _tick.Stop();
            _tick.Loop = false;
            _tick.Enabled = false;
        }

        World.Destroy(this);
    }
}
