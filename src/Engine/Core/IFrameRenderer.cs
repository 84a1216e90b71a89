namespace Engine.Core;

/// <summary>A drawing backend. It reads the world and draws it; it never changes game state.</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the current frame (frame step 7), after the GUI pass has collected its labels.</summary>
    void Render(World world);
}
