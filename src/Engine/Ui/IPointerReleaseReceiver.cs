namespace Engine.Ui;

/// <summary>A UI component told when the pointer comes up after a press it took, wherever the pointer is then.</summary>
public interface IPointerReleaseReceiver
{
    /// <summary>Called by the event system; <paramref name="data"/> is only valid during the call.</summary>
    void OnPointerReleased(PointerInfo data);
}
