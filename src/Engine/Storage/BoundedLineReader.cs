namespace Engine.Storage;

/// <summary>What <see cref="BoundedLineReader.Read"/> found.</summary>
public enum LineRead
{
    /// <summary>A line within the bound.</summary>
    Line,

    /// <summary>A line longer than the bound; it was skipped to its end without being kept.</summary>
    TooLong,

    /// <summary>The end of the text.</summary>
    End,
}

/// <summary>
/// Reads a text line by line with a bound on the length of a line, so a file of any size, or one huge line without a
/// break, costs no more memory than the bound. Lines end at "\n" or "\r\n".
/// </summary>
public sealed class BoundedLineReader
{
    private readonly TextReader _reader;
    private readonly int _maxLength;
    private readonly char[] _block = new char[16 * 1024];
    private readonly char[] _line;
    private int _blockLength;
    private int _blockPosition;

    /// <summary>Lines of <paramref name="reader"/> of at most <paramref name="maxLength"/> characters.</summary>
    public BoundedLineReader(TextReader reader, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxLength, 1);
        _reader = reader;
        _maxLength = maxLength;
        _line = new char[maxLength + 1];
    }

    /// <summary>Number of the line read last, from 1.</summary>
    public long LineNumber { get; private set; }

    /// <summary>Reads the next line; <paramref name="line"/> holds it (without its break) when the result is <see cref="LineRead.Line"/>.</summary>
    public LineRead Read(out string line)
    {
        line = string.Empty;
        int length = 0;
        bool any = false;
        bool tooLong = false;
        while (true)
        {
            if (_blockPosition >= _blockLength)
            {
                _blockLength = _reader.Read(_block, 0, _block.Length);
                _blockPosition = 0;
                if (_blockLength <= 0)
                {
                    _blockLength = 0;
                    if (!any)
                    {
                        return LineRead.End;
                    }

                    break;
                }
            }

            any = true;
            int start = _blockPosition;
            int end = Array.IndexOf(_block, '\n', start, _blockLength - start);
            int stop = end < 0 ? _blockLength : end;
            int count = stop - start;
            if (!tooLong)
            {
                if (length + count > _line.Length)
                {
                    tooLong = true;
                }
                else
                {
                    Array.Copy(_block, start, _line, length, count);
                    length += count;
                }
            }

            _blockPosition = end < 0 ? _blockLength : end + 1;
            if (end >= 0)
            {
                break;
            }
        }

        LineNumber++;
        if (!tooLong && length > 0 && _line[length - 1] == '\r')
        {
            length--;
        }

        if (tooLong || length > _maxLength)
        {
            return LineRead.TooLong;
        }

        line = new string(_line, 0, length);
        return LineRead.Line;
    }
}
