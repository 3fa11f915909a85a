using System.Reflection;
using System.Runtime.CompilerServices;
using CoinLine.Config;
using CoinLine.Foundation;
using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Shell;

namespace CoinLine.SceneContent;

/// <summary>
/// Makes the load's costliest first uses and compiles the game's, the engine's and the solver's methods on a
/// background thread while the splash shows, so that the frames that build and start the main scene do not stop
/// to compile thousands of methods for the first time (most of their cost on a cold start). Compiled code is
/// shared by the whole process, so one warm-up serves every world; the frames never wait for it, so a load takes
/// as many frames with it as without.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static int _started;

    /// <summary>Starts the warm-up once per process; later calls do nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0)
        {
            return;
        }

        // In the order the load reaches them: the engine and its host (the desktop app and its renderer, or a
        // test runner) draw the splash, the game builds the scene, the solver is stepped last.
        List<Assembly> assemblies = [typeof(World).Assembly];
        if (Assembly.GetEntryAssembly() is { } host)
        {
            assemblies.Add(host);
        }

        assemblies.Add(typeof(MainScene).Assembly);
        assemblies.Add(typeof(nkast.Aether.Physics2D.Dynamics.World).Assembly);

        var thread = new Thread(() => Run(assemblies))
        {
            IsBackground = true,
            Name = "Code warm-up",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    private static void Run(List<Assembly> assemblies)
    {
        try
        {
            // The costliest first uses of the load: the settings assets' and the remote values' readers, and
            // the synthesised sounds (made once per process, so the scene's build then finds them made).
            BuiltInResources.Parse<GameSettings>(typeof(GameSettings).Assembly, nameof(GameSettings));
            BuiltInResources.Parse<CoinSettings>(typeof(CoinSettings).Assembly, nameof(CoinSettings));
            RemoteVariableManager.Describe(EmptyRemoteConfig.Instance, new MemoryLog());
            _ = SoundLibrary.Effects();
            _ = SoundLibrary.ShopAmbienceLoop();
            Compile(assemblies);
        }
        catch (Exception)
        {
            // A fault here is met again where the game itself makes that first use, and reported there; a
            // warm-up cut short only leaves more to compile on the frames.
        }
    }

    private static void Compile(List<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var method in type.GetMethods(Declared))
                {
                    Prepare(method);
                }

                foreach (var constructor in type.GetConstructors(Declared))
                {
                    Prepare(constructor);
                }
            }
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters
            || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException
                                      or BadImageFormatException or MissingMethodException)
        {
            // A method the runtime cannot compile ahead of its first call is compiled then, as without the warm-up.
        }
    }
}
