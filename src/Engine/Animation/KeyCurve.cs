namespace Engine.Animation;

/// <summary>
/// Keyframes of one channel (position, rotation or scale) kept sorted by time. Sampling holds the first and last key
/// outside their range and interpolates between neighbours; it allocates nothing.
/// </summary>
internal sealed class KeyCurve<T>
    where T : struct
{
    private readonly List<float> _times = new();
    private readonly List<T> _values = new();
    private readonly Func<T, T, float, T> _interpolate;

    public KeyCurve(Func<T, T, float, T> interpolate)
    {
        _interpolate = interpolate;
    }

    public int Count => _times.Count;

    /// <summary>Adds a key; a key at the same time as an earlier one replaces it.</summary>
    public void Add(float time, T value)
    {
        int index = _times.BinarySearch(time);
        if (index >= 0)
        {
            _values[index] = value;
            return;
        }

        index = ~index;
        _times.Insert(index, time);
        _values.Insert(index, value);
    }

    public T Sample(float time)
    {
        int last = _times.Count - 1;
        if (time <= _times[0])
        {
            return _values[0];
        }

        if (time >= _times[last])
        {
            return _values[last];
        }

        // Largest key at or before the time; the guards above keep it inside 0..last-1.
        int low = 0;
        int high = last;
        while (high - low > 1)
        {
            int mid = (low + high) >> 1;
            if (_times[mid] <= time)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        float span = _times[high] - _times[low];
        float t = span > 0 ? (time - _times[low]) / span : 1f;
        return _interpolate(_values[low], _values[high], t);
    }
}
