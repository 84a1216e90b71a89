namespace Engine.Ui;

/// <summary>
/// A label's text broken into lines for its rectangle, and the font size chosen when best fit is on. Kept by the label
/// and recomputed only when the text, the settings, the rectangle size or the font change, so drawing an unchanged
/// label costs no measuring and no allocation.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();
    private bool _cutWord;

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The font size the lines were laid out at, in canvas units.</summary>
    public float FontSize { get; private set; }

    /// <summary>Distance between the tops of two lines, in canvas units.</summary>
    public float LineHeight { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float TotalHeight => _lines.Count * LineHeight;

    /// <summary>Bumped every time the lines change; the backend re-encodes its copy of the text then.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Lays the text out for a box; best fit picks the largest size between the minimum and the maximum at which the
    /// text fits with every word whole (at the minimum a word too wide for the box is still cut).
    /// </summary>
    public void Build(string text, float boxWidth, float boxHeight, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        Version++;
        float size = settings.FontSize;
        if (settings.BestFit && settings.BestFitMinSize < settings.FontSize)
        {
            // Binary search over whole sizes: each probe lays the text out once.
            int low = Math.Max(1, settings.BestFitMinSize);
            int high = Math.Max(low, settings.FontSize);
            int best = low;
            while (low <= high)
            {
                int mid = (low + high) / 2;
                if (Fits(text, mid, boxWidth, boxHeight, settings, measurer))
                {
                    best = mid;
                    low = mid + 1;
                }
                else
                {
                    high = mid - 1;
                }
            }

            size = best;
        }

        Lay(text, size, boxWidth, settings, measurer);
    }

    private bool Fits(string text, float size, float boxWidth, float boxHeight, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        Lay(text, size, boxWidth, settings, measurer);

        // A word broken across lines ("HAN" over "D") reads as two words: a smaller size that keeps words whole wins.
        if (_cutWord || TotalHeight > boxHeight + 0.01f)
        {
            return false;
        }

        for (int i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Width > boxWidth + 0.01f)
            {
                return false;
            }
        }

        return true;
    }

    private void Lay(string text, float size, float boxWidth, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        _lines.Clear();
        _cutWord = false;
        FontSize = size;
        LineHeight = size * settings.LineSpacing;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int paragraphEnd = end < 0 ? text.Length : end;
            int cut = paragraphEnd > start && text[paragraphEnd - 1] == '\r' ? paragraphEnd - 1 : paragraphEnd;
            if (settings.Wrap)
            {
                Wrap(text, start, cut, size, boxWidth, settings.Bold, measurer);
            }
            else
            {
                AddLine(text, start, cut, size, settings.Bold, measurer);
            }

            if (end < 0)
            {
                break;
            }

            start = end + 1;
        }
    }

    private void Wrap(string text, int start, int end, float size, float boxWidth, bool bold, ITextMeasurer measurer)
    {
        if (start == end)
        {
            _lines.Add(new TextLine(start, 0, 0));
            return;
        }

        int lineStart = start;
        while (lineStart < end)
        {
            // Take words while they fit; the first word of a line always goes on it (cut by characters if too wide).
            int lineEnd = lineStart;
            int scan = lineStart;
            float width = 0;
            while (scan < end)
            {
                int wordEnd = scan;
                while (wordEnd < end && text[wordEnd] == ' ')
                {
                    wordEnd++;
                }

                while (wordEnd < end && text[wordEnd] != ' ')
                {
                    wordEnd++;
                }

                float w = measurer.MeasureWidth(text.AsSpan(lineStart, wordEnd - lineStart), size, bold);
                if (w > boxWidth && lineEnd > lineStart)
                {
                    break;
                }

                if (w > boxWidth)
                {
                    lineEnd = CutWord(text, lineStart, wordEnd, size, boxWidth, bold, measurer);
                    _cutWord = true;
                    width = measurer.MeasureWidth(text.AsSpan(lineStart, lineEnd - lineStart), size, bold);
                    break;
                }

                lineEnd = wordEnd;
                width = w;
                scan = wordEnd;
            }

            _lines.Add(new TextLine(lineStart, lineEnd - lineStart, width));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    private static int CutWord(string text, int start, int end, float size, float boxWidth, bool bold, ITextMeasurer measurer)
    {
        int cut = start + 1;
        while (cut < end && measurer.MeasureWidth(text.AsSpan(start, cut + 1 - start), size, bold) <= boxWidth)
        {
            cut++;
        }

        if (cut < end && char.IsLowSurrogate(text[cut]))
        {
            cut++;
        }

        return cut;
    }

    private void AddLine(string text, int start, int end, float size, bool bold, ITextMeasurer measurer)
        => _lines.Add(new TextLine(start, end - start, measurer.MeasureWidth(text.AsSpan(start, end - start), size, bold)));
}
