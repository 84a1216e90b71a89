using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// The one pointer the UI follows: the mouse, or the first touch (a mouse click counts as a touch). The input backend
/// implements it; tests and bots use <see cref="ScriptedPointer"/>. Values are those of the current frame.
/// </summary>
public interface IPointerState
{
    /// <summary>Position in screen pixels, origin top-left, y down.</summary>
    Vector2 Position { get; }

    /// <summary>True on the frame the pointer went down.</summary>
    bool PressedThisFrame { get; }

    /// <summary>True on the frame the pointer came up.</summary>
    bool ReleasedThisFrame { get; }

    /// <summary>True while the pointer is down.</summary>
    bool Held { get; }

    /// <summary>False when there is no pointer on the screen at all (no finger on a touch screen).</summary>
    bool IsPresent => true;
}
