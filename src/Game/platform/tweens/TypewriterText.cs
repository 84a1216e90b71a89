using Engine.Core;
using Engine.Ui;

namespace Game.Platform.Tweens;

/// <summary>
/// Types a text into a label letter by letter. Counts real time by default: the objective is typed while the
/// instruction panel has the game frozen, and the letters must keep coming then.
/// </summary>
public sealed class TypewriterText : Component
{
    /// <summary>The label typed into; the label on this object when left unset.</summary>
    public UiText? target;

    /// <summary>Letters added per second.</summary>
    public float charactersPerSecond = 30f;

    /// <summary>True to type on real time, false to stop with the game's time scale.</summary>
    public bool useRealTime = true;

    private string _fullText = string.Empty;
    private string[] _prefixes = Array.Empty<string>();
    private double _typed;
    private int _shown = -1;
    private bool _typing;

    /// <summary>The whole text the effect types.</summary>
    public string FullText => _fullText;

    /// <summary>Number of letters shown so far.</summary>
    public int ShownLength => Math.Max(0, _shown);

    /// <summary>True while letters are still to come.</summary>
    public bool IsTyping => _typing;

    /// <summary>Sets the text to type; the label is cleared until <see cref="Play"/> starts typing.</summary>
    public void SetText(string text)
    {
        _fullText = text ?? string.Empty;

        // Every prefix is cut once here, so typing allocates nothing per frame.
        _prefixes = new string[_fullText.Length + 1];
        for (int i = 0; i <= _fullText.Length; i++)
        {
            _prefixes[i] = _fullText[..i];
        }

        _typing = false;
        _shown = -1;
        Show(0);
    }

    /// <summary>Starts typing the full text from its first letter.</summary>
    public void Play()
    {
        if (_prefixes.Length == 0)
        {
            SetText(_fullText);
        }

        _typed = 0;
        _shown = -1;
        Show(0);
        _typing = _fullText.Length > 0;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Finish()
    {
        _typing = false;
        Show(_fullText.Length);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        target ??= GetComponent<UiText>();
        if (target == null)
        {
            Log.Error($"The typewriter on '{Name}' has no label to type into.");
        }
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!_typing)
        {
            return;
        }

        float step = useRealTime ? Time.RealDeltaTime : Time.DeltaTime;
        _typed += step * Math.Max(0f, charactersPerSecond);
        int count = (int)Math.Min(_typed, _fullText.Length);
        Show(count);
        if (count >= _fullText.Length)
        {
            _typing = false;
        }
    }

    private void Show(int count)
    {
        if (count == _shown)
        {
            return;
        }

        _shown = count;
        if (target != null && !target.IsDestroyed)
        {
            target.Text = _prefixes[count];
        }
    }
}
