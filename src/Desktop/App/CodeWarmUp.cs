using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Navigation;

namespace Desktop.App;

/// <summary>
/// Compiles the game's own code on a worker thread while the run starts, so a scene that uses a method for the first
/// time (a mission's first load, a first shot, a first death) runs it without stopping the frame for the compiler.
/// A small navigation bake goes first, which readies the bake for the first level. Nothing here touches the world.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static int s_started;

    /// <summary>Starts the warm-up on a background thread below normal priority and returns at once; once a process.</summary>
    public static void Start(Log log)
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0)
        {
            return;
        }

        var thread = new Thread(() => Run(log)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
    }

    private static void Run(Log log)
    {
        long started = Stopwatch.GetTimestamp();
        int prepared = 0;
        NavigationMeshBuilder.Build(SmallLevel());
        Assembly[] assemblies =
        [
            typeof(NavigationMesh).Assembly,
            typeof(Content.ShooterProfile).Assembly,
            typeof(Game.State.PrefKeys).Assembly,
            typeof(CodeWarmUp).Assembly,
        ];
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (MethodInfo method in type.GetMethods(Declared))
                {
                    prepared += Prepare(method);
                }

                foreach (ConstructorInfo constructor in type.GetConstructors(Declared))
                {
                    prepared += Prepare(constructor);
                }
            }
        }

        log.Debug(string.Create(CultureInfo.InvariantCulture, $"Code warm-up: {prepared} methods compiled in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms."));
    }

    private static int Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
        {
            return 0;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException
            or InvalidOperationException or NotSupportedException)
        {
            // A method the runtime will not compile ahead (a runtime-provided body) is compiled when first called.
            return 0;
        }
    }

    /// <summary>A floor with a few blocks and a raised deck: every stage of the bake has work.</summary>
    private static NavigationMeshInput SmallLevel()
    {
        var input = new NavigationMeshInput();
        input.AddSurface(NavBox.FromMinMax(new Vector3(-10f, -1f, -10f), new Vector3(10f, 0f, 10f)));
        input.AddSurface(NavBox.FromMinMax(new Vector3(2f, 1.7f, 2f), new Vector3(8f, 2f, 8f)));
        input.AddObstacle(new NavBox(new Vector3(-4f, 1f, 0f), new Vector3(1f, 1f, 3f)));
        input.AddObstacle(new NavBox(new Vector3(0f, 1f, -6f), new Vector3(2f, 1f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f)));
        return input;
    }
}
