using Engine.Diagnostics;

namespace Engine.Ui;

/// <summary>
/// The operations bound to a widget event, as a scene binds them: run in the order added. A failing operation is
/// logged and the rest still run.
/// </summary>
public sealed class UiActionList
{
    private readonly List<Action> _actions = new();

    /// <summary>Number of bound operations.</summary>
    public int Count => _actions.Count;

    /// <summary>Binds an operation.</summary>
    public void Add(Action action) => _actions.Add(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>Unbinds an operation; false when it was not bound.</summary>
    public bool Remove(Action action) => _actions.Remove(action);

    /// <summary>Unbinds everything.</summary>
    public void Clear() => _actions.Clear();

    /// <summary>Runs every bound operation; <paramref name="source"/> names the widget in error lines.</summary>
    public void Invoke(Log? log, object source)
    {
        for (int i = 0; i < _actions.Count; i++)
        {
            try
            {
                _actions[i]();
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
