using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Game.Mission;

/// <summary>
/// Names the scene references a component was built without. A mission scene is wired by hand in its builder; one
/// forgotten field should read as a clear line at load, not as a silent step much later.
/// </summary>
public static class MissingReferences
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    /// <summary>The public reference fields of <paramref name="component"/> that are unset, comma separated; empty when all are set.</summary>
    public static string Of(Component component, params string[] optional)
    {
        FieldInfo[] fields = ReferenceFields.GetOrAdd(component.GetType(), static t => t
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && !f.FieldType.IsArray)
            .ToArray());

        var missing = new List<string>();
        foreach (FieldInfo field in fields)
        {
            if (Array.IndexOf(optional, field.Name) >= 0)
            {
                continue;
            }

            object? value = field.GetValue(component);
            if (value == null || value is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true } or Transform { Owner.IsDestroyed: true })
            {
                missing.Add(field.Name);
            }
        }

        return string.Join(", ", missing);
    }
}
