using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Ui;

/// <summary>
/// The UI's pointer read from the world's input: the first finger that goes down is followed until it lifts (the
/// primary mouse button counts as a finger), and between gestures the mouse position gives hover. Read once per frame
/// and kept, so every question asked in one frame gets the same answer.
/// </summary>
public sealed class InputPointer : IPointerState
{
    private readonly World _world;
    private readonly InputState _input;
    private long _readFrame = -1;
    private int _finger = -1;
    private Vector2 _position;
    private bool _pressed;
    private bool _released;
    private bool _held;

    /// <summary>A pointer over the given input (register the input system before the UI's).</summary>
    public InputPointer(World world, InputState input)
    {
        _world = world;
        _input = input;
    }

    /// <inheritdoc />
    public Vector2 Position
    {
        get
        {
            Read();
            return _position;
        }
    }

    /// <inheritdoc />
    public bool PressedThisFrame
    {
        get
        {
            Read();
            return _pressed;
        }
    }

    /// <inheritdoc />
    public bool ReleasedThisFrame
    {
        get
        {
            Read();
            return _released;
        }
    }

    /// <inheritdoc />
    public bool Held
    {
        get
        {
            Read();
            return _held;
        }
    }

    private void Read()
    {
        long frame = _world.Time.FrameCount;
        if (frame == _readFrame)
        {
            return;
        }

        _readFrame = frame;
        _pressed = false;
        _released = false;
        _held = false;
        _position = _input.PointerPosition;
        int count = _input.TouchCount;
        if (_finger >= 0)
        {
            for (int i = 0; i < count; i++)
            {
                Touch touch = _input.GetTouch(i);
                if (touch.FingerId != _finger)
                {
                    continue;
                }

                _position = touch.Position;
                if (touch.Phase == TouchStage.Ended)
                {
                    _released = true;
                    _finger = -1;
                }
                else
                {
                    _held = true;
                }

                return;
            }

            // The finger vanished without an end (the source was swapped): treat it as lifted.
            _released = true;
            _finger = -1;
            return;
        }

        for (int i = 0; i < count; i++)
        {
            Touch touch = _input.GetTouch(i);
            if (touch.Phase == TouchStage.Began)
            {
                _finger = touch.FingerId;
                _position = touch.Position;
                _pressed = true;
                _held = true;
                return;
            }
        }
    }
}
