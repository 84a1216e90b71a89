using Engine.Diagnostics;

namespace Engine.Ui;

/// <summary>The operations bound to a widget event that carries a value (a toggle's state, a slider's value).</summary>
public sealed class UiActionList<T>
{
    private readonly List<Action<T>> _actions = new();

    /// <summary>Number of bound operations.</summary>
    public int Count => _actions.Count;

    /// <summary>Binds an operation taking the value.</summary>
    public void Add(Action<T> action) => _actions.Add(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Binds an operation that ignores the value.</summary>
    public void Add(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(_ => action());
    }

    /// <summary>Unbinds an operation; false when it was not bound.</summary>
    public bool Remove(Action<T> action) => _actions.Remove(action);

    /// <summary>Unbinds everything.</summary>
    public void Clear() => _actions.Clear();

    /// <summary>Runs every bound operation with the value; <paramref name="source"/> names the widget in error lines.</summary>
    public void Invoke(T value, Log? log, object source)
    {
        for (int i = 0; i < _actions.Count; i++)
        {
            try
            {
                _actions[i](value);
            }
            catch (Exception e)
            {
                if (log == null)
                {
                    throw;
                }

                log.Exception(e, $"{source}");
            }
        }
    }
}
