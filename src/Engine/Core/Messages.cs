/*
 * Calls a method by name, through reflection, on the components of an object and, depending on the
 * reach, of its ancestors or descendants. Send chooses the objects, Deliver goes through the
 * components of one object, and Pick selects among the methods FindReceivers found for the
 * component's type. The number of receivers is passed back up, so Send can log an error when a
 * required one is missing.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>How far a message by name travels from the object it is sent to.</summary>
internal enum MessageReach
{
    Self,
    Upwards,
    Downwards,
}

/// <summary>
/// Operations called by name on every component of an object that has a method of that name (taking no argument or
/// one). Used where the game addresses objects it knows only by name or tag ("Die", "Damage").
/// </summary>
internal static class Messages
{
    /// <summary>
    /// Keyed by the component's runtime type and the method name. An empty result is kept too, so a
    /// type without the method is not searched again for each message.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Receivers = new();

    public static void Send(SceneObject target, string methodName, object? argument, bool requireReceiver, MessageReach reach)
    {
        int received = 0;
        switch (reach)
        {
            case MessageReach.Self:
                received = Deliver(target, methodName, argument);
                break;
            case MessageReach.Upwards:
                // The parent is read after the delivery, so a receiver that detaches its object
                // ends the climb. An inactive target receives nothing itself, but its active
                // ancestors still do.
                for (Transform? t = target.Transform; t != null; t = t.Parent)
                {
                    received += Deliver(t.Owner, methodName, argument);
                }

                break;
            case MessageReach.Downwards:
                received = DeliverDown(target, methodName, argument);
                break;
        }

        if (received == 0 && requireReceiver)
        {
            target.World?.Log.Error($"Message '{methodName}' sent to '{target.Name}' has no receiver.");
        }
    }

    private static int DeliverDown(SceneObject obj, string methodName, object? argument)
    {
        // An inactive object cuts off its whole branch.
        if (!obj.IsActiveInHierarchy)
        {
            return 0;
        }

        int received = Deliver(obj, methodName, argument);

        // Copies, here and below: a receiver may destroy itself or its object at once.
        List<Transform> children = ScratchLists<Transform>.Rent();
        foreach (Transform child in obj.Transform.Children)
        {
            children.Add(child);
        }
        for (int i = 0; i < children.Count; i++)
        {
            received += DeliverDown(children[i].Owner, methodName, argument);
        }

        ScratchLists<Transform>.Return(children);
        return received;
    }

    private static int Deliver(SceneObject obj, string methodName, object? argument)
    {
        // Checked once per object: if a receiver switches the object off, its remaining components
        // still get the message.
        if (obj.IsDestroyed || !obj.IsActiveInHierarchy)
        {
            return 0;
        }

        int received = 0;
        List<Component> components = ScratchLists<Component>.Rent();
        components.AddRange(obj.Components);
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.State.Destroyed)
            {
                continue;
            }

            MethodInfo[] methods = Receivers.GetOrAdd((c.GetType(), methodName), static key => FindReceivers(key.Item1, key.Item2));
            MethodInfo? method = Pick(methods, argument);
            if (method == null)
            {
                continue;
            }

            // Counted before the call, so a receiver that throws or rejects the argument still
            // counts as one.
            received++;
            try
            {
                method.Invoke(c, method.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the receiver threw, so the inner exception is the one worth
                // logging.
                obj.World?.Log.Exception(e.InnerException ?? e, $"Message '{methodName}' to {c}");
            }
            catch (ArgumentException e)
            {
                obj.World?.Log.Error($"Message '{methodName}' to {c} has an argument of the wrong type: {e.Message}");
            }
        }

        ScratchLists<Component>.Return(components);
        return received;
    }

    /// <summary>
    /// Takes the first method that accepts the argument, else one without parameters. For a boxed
    /// int 5, Damage(int) or Damage(object) fits, but Damage(float) does not, as no conversion is
    /// tried. A null argument fits any reference-type parameter, so Die(string) is preferred to
    /// Die().
    /// </summary>
    private static MethodInfo? Pick(MethodInfo[] methods, object? argument)
    {
        MethodInfo? noArgument = null;
        foreach (MethodInfo m in methods)
        {
            ParameterInfo[] p = m.GetParameters();
            if (p.Length == 0)
            {
                noArgument = m;
            }
            else if (argument == null ? !p[0].ParameterType.IsValueType : p[0].ParameterType.IsInstanceOfType(argument))
            {
                return m;
            }
        }

        return noArgument;
    }

    private static MethodInfo[] FindReceivers(Type type, string name)
    {
        var found = new List<MethodInfo>();
        // Walks from the most derived class to its bases, one level at a time, because a search on
        // the derived type alone would miss private methods of base classes. Pick therefore meets
        // a derived class's one-argument method before a base class's.
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                {
                    found.Add(m);
                }
            }
        }

        return found.ToArray();
    }
}
