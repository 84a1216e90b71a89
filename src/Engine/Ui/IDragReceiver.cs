namespace Engine.Ui;

/// <summary>A UI component told when the pointer moves while held after a press over it.</summary>
public interface IDragReceiver
{
    /// <summary>Called by the event system; <paramref name="data"/> is only valid during the call.</summary>
    void OnDragged(PointerInfo data);
}
