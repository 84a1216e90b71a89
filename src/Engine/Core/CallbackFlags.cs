/*
 * Reflects over a component type to find which of four callbacks it overrides, and caches the
 * answer by type as one set of bits, so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides; only those types are put on the frame loop's lists.</summary>
[Flags]
internal enum CallbackFlags
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    FixedStep = 4,
    Gui = 8,
}

/// <summary>Finds, once per component type, which callbacks it overrides.</summary>
internal static class CallbackFlagCache
{
    private static readonly ConcurrentDictionary<Type, CallbackFlags> Cache = new();

    public static CallbackFlags For(Type type) => Cache.GetOrAdd(type, Compute);

    private static CallbackFlags Compute(Type type)
    {
        CallbackFlags flags = CallbackFlags.None;
        // Callbacks are matched by text, so renaming one on Component without changing it here
        // leaves its flag unset.
        if (Overrides(type, "OnFrame"))
        {
            flags |= CallbackFlags.Frame;
        }

        if (Overrides(type, "OnLateFrame"))
        {
            flags |= CallbackFlags.LateFrame;
        }

        if (Overrides(type, "OnFixedStep"))
        {
            flags |= CallbackFlags.FixedStep;
        }

        if (Overrides(type, "OnGui"))
        {
            flags |= CallbackFlags.Gui;
        }

        // Overriding OnFrame and OnGui gives 1 | 8 = 9.
        return flags;
    }

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // The lookup includes inherited methods, so an override in an intermediate base class
        // counts too.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
