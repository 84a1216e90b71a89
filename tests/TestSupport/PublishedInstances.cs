using System.Reflection;
using Engine.Core;
using Game.Mission;

namespace TestSupport;

/// <summary>
/// The game's components publish themselves in static fields of their own type (<c>Level_Manager.instance</c>,
/// <c>AdsManager.Instance</c>, ...). Fixtures clear them all before and after a world, so nothing from another world
/// leaks into the next test; a component that starts publishing itself is covered without a change here.
/// </summary>
public static class PublishedInstances
{
    private static readonly FieldInfo[] Fields = typeof(Level_Manager).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Component)))
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
        .Where(f => f.FieldType == f.DeclaringType && !f.IsInitOnly && !f.IsLiteral)
        .ToArray();

    /// <summary>The fields cleared, as Type.field.</summary>
    public static IEnumerable<string> Names => Fields.Select(f => f.DeclaringType!.Name + "." + f.Name);

    /// <summary>Sets every published instance back to null.</summary>
    public static void Clear()
    {
        foreach (FieldInfo field in Fields)
        {
            field.SetValue(null, null);
        }
    }
}
