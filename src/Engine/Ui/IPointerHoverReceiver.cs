namespace Engine.Ui;

/// <summary>A UI component told when the pointer comes over it (or a child) and when it leaves.</summary>
public interface IPointerHoverReceiver
{
    /// <summary>The pointer came over the object or one of its children.</summary>
    void OnHoverStarted(PointerInfo data);

    /// <summary>The pointer left the object and its children.</summary>
    void OnHoverEnded(PointerInfo data);
}
