using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// What a pointer event handler is told. The event system reuses one instance for every event, so a handler reads it
/// during the call and keeps nothing of it.
/// </summary>
public sealed class PointerInfo
{
    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer that takes raycasts (topmost), or null.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The object that received the press of the current gesture, or null.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>True once the pointer has moved since the press.</summary>
    public bool IsDragging { get; internal set; }
}
