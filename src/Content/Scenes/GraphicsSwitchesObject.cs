using Engine.Core;
using Game.Settings;

namespace Content.Scenes;

/// <summary>
/// The object that carries the graphics switches and the frame-rate readout for the whole run, kept across scene
/// changes so both act in the menus and in every mission. The app adds it once, before the first scene loads.
/// </summary>
public static class GraphicsSwitchesObject
{
    /// <summary>The object's name.</summary>
    public const string Name = "Graphics Switches";

    /// <summary>Adds the object to the world's kept scene; the readout starts off until "ShowFPS" says otherwise.</summary>
    public static GraphicsSwitches Install(World world)
    {
        var root = new SceneObject(Name);
        FPSDisplay readout = root.AddComponent(new FPSDisplay { Enabled = false });
        GraphicsSwitches switches = root.AddComponent(new GraphicsSwitches { frameRate = readout });
        world.Add(root, world.Scenes.KeptScene);
        return switches;
    }
}
