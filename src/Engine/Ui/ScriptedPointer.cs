using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A pointer driven by code, for tests, bots and scripted runs. A press or release asked for between frames lands in
/// the next frame the world steps, exactly as a real one would.
/// </summary>
public sealed class ScriptedPointer : IPointerState
{
    private readonly World _world;
    private long _pressFrame = -1;
    private long _releaseFrame = -1;
    private bool _held;

    /// <summary>Creates a pointer for a world (whose frame count says what "this frame" is).</summary>
    public ScriptedPointer(World world)
    {
        _world = world;
    }

    /// <inheritdoc />
    public Vector2 Position { get; private set; }

    /// <inheritdoc />
    public bool PressedThisFrame => _pressFrame == _world.Time.FrameCount;

    /// <inheritdoc />
    public bool ReleasedThisFrame => _releaseFrame == _world.Time.FrameCount;

    /// <inheritdoc />
    public bool Held => _held;

    /// <summary>Moves the pointer.</summary>
    public void MoveTo(Vector2 position) => Position = position;

    /// <summary>Puts the pointer down (at a new position when given) in the next frame.</summary>
    public void Press(Vector2? at = null)
    {
        if (at is { } p)
        {
            Position = p;
        }

        _pressFrame = _world.Time.FrameCount + 1;
        _held = true;
    }

    /// <summary>Lifts the pointer (at a new position when given) in the next frame.</summary>
    public void Release(Vector2? at = null)
    {
        if (at is { } p)
        {
            Position = p;
        }

        _releaseFrame = _world.Time.FrameCount + 1;
        _held = false;
    }
}
