using Engine.Core;
using Engine.Scenes;

namespace Engine.Diagnostics;

/// <summary>
/// The digest of a world that a run prints on its closing line: every active object's name, position and rotation, the
/// counters of the components that add their own (<see cref="IStateHashContributor"/>), and the stored preferences.
/// Two runs with the same start, seed and input reach the same digest.
/// </summary>
public static class WorldStateHash
{
    /// <summary>
    /// The digest of <paramref name="world"/> as 16 hex digits. Stored keys in <paramref name="ignoredKeys"/> are left
    /// out: they hold the wall-clock time of something, which no two runs share.
    /// </summary>
    public static string Compute(World world, IReadOnlySet<string>? ignoredKeys = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var hash = new StateHash();
        IReadOnlyList<Scene> scenes = world.Scenes.LoadedScenes;
        for (int i = 0; i < scenes.Count; i++)
        {
            AddScene(hash, scenes[i]);
        }

        AddScene(hash, world.Scenes.KeptScene);
        world.Preferences.AddToStateHash(hash, ignoredKeys);
        return hash.Text;
    }

    private static void AddScene(StateHash hash, Scene scene)
    {
        hash.Add(scene.Name);
        IReadOnlyList<SceneObject> roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
        {
            AddObject(hash, roots[i].Transform);
        }
    }

    private static bool IsExempt(SceneObject obj)
    {
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IStateHashExempt)
            {
                return true;
            }
        }

        return false;
    }

    private static void AddObject(StateHash hash, Transform transform)
    {
        SceneObject obj = transform.Owner;
        if (obj.IsDestroyed || !obj.IsActiveInHierarchy || IsExempt(obj))
        {
            return;
        }

        hash.Add(obj.Name);
        System.Numerics.Vector3 position = transform.Position;
        hash.AddMetres(position.X);
        hash.AddMetres(position.Y);
        hash.AddMetres(position.Z);
        System.Numerics.Vector3 angles = transform.EulerAngles;
        hash.AddDegrees(angles.X);
        hash.AddDegrees(angles.Y);
        hash.AddDegrees(angles.Z);

        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IStateHashContributor contributor)
            {
                contributor.AddToStateHash(hash);
            }
        }

        Transform.ChildList children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            AddObject(hash, children[i]);
        }
    }
}
