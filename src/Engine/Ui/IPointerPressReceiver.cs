namespace Engine.Ui;

/// <summary>A UI component told when the pointer goes down over it (or over a child that does not take the press itself).</summary>
public interface IPointerPressReceiver
{
    /// <summary>Called by the event system; <paramref name="data"/> is only valid during the call.</summary>
    void OnPointerPressed(PointerInfo data);
}
