namespace Engine.Core;

/// <summary>Where a component is in its life; kept by the world's lifecycle, read by the frame loop.</summary>
internal struct ComponentState
{
    public bool Created;
    public bool Started;
    public bool EnabledCalled;
    public bool Destroyed;
    public bool PendingStart;
    public int FrameSlot;
    public int LateSlot;
    public int FixedSlot;
    public int GuiSlot;

    public static ComponentState Fresh => new() { FrameSlot = -1, LateSlot = -1, FixedSlot = -1, GuiSlot = -1 };
}
