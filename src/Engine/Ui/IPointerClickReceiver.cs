namespace Engine.Ui;

/// <summary>A UI component told when the pointer comes up over it after going down over it.</summary>
public interface IPointerClickReceiver
{
    /// <summary>Called by the event system; <paramref name="data"/> is only valid during the call.</summary>
    void OnPointerClicked(PointerInfo data);
}
