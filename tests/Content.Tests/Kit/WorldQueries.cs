/*
 * Gathers matching components, inactive ones included, into a new list for each call.
 */
using Engine.Core;

namespace Content.Tests.Kit;

internal static class WorldQueries
{
    public static List<T> FindComponentsOf<T>(this World world) where T : class
    {
        var found = new List<T>();
        world.FindComponents(found, includeInactive: true);
        return found;
    }
}
