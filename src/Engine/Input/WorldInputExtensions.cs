using Engine.Core;

namespace Engine.Input;

/// <summary>Reaches the world's input state, adding one that reads nothing on first use.</summary>
public static class WorldInputExtensions
{
    /// <summary>The world's <see cref="InputState"/>.</summary>
    public static InputState Input(this World world)
    {
        InputState? input = world.GetSystem<InputState>();
        if (input == null)
        {
            input = new InputState(world);
            world.AddSystem(input);
        }

        return input;
    }
}
