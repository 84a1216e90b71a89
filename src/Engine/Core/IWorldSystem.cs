namespace Engine.Core;

/// <summary>An engine subsystem that takes part in the frame: physics, input, UI events, audio, navigation.</summary>
public interface IWorldSystem
{
    /// <summary>Frame step 3, after the components' fixed callbacks of each fixed step.</summary>
    void FixedStep(World world)
    {
    }

    /// <summary>Frame step 4, before the per-frame callbacks (input is read and pointer events routed here).</summary>
    void BeforeFrame(World world)
    {
    }

    /// <summary>Frame step 6, after the late callbacks.</summary>
    void AfterLateFrame(World world)
    {
    }
}
