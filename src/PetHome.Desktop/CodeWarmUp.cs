using System.Reflection;
using System.Runtime.CompilerServices;
using PetHome.Engine;
using PetHome.Game.Core;

namespace PetHome.Desktop;

/// <summary>
/// The game's code is compiled on its first call, and the start-up calls a great deal of it once: the
/// resets, the scene registrations, the loading scene's builder, the first frame. Compiling it ahead on a
/// few spare cores while the window opens (which keeps the main thread busy in the graphics driver) takes
/// that time off the way to the first frame. Whatever is not compiled yet when it is called simply
/// compiles then, as it always would.
/// </summary>
public static class CodeWarmUp
{
    private const int Threads = 4;

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Start() => Task.Run(CompileAll);

    private static void CompileAll()
    {
        var methods = new List<RuntimeMethodHandle>();
        foreach (var assembly in new[] { typeof(Runtime).Assembly, typeof(GameSetup).Assembly, typeof(CodeWarmUp).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters)
                {
                    continue;
                }

                foreach (var m in type.GetMethods(Declared))
                {
                    if (!m.IsAbstract && !m.ContainsGenericParameters && !m.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                    {
                        methods.Add(m.MethodHandle);
                    }
                }

                foreach (var c in type.GetConstructors(Declared & ~BindingFlags.Static))
                {
                    methods.Add(c.MethodHandle);
                }
            }
        }

        Parallel.ForEach(methods, new ParallelOptions { MaxDegreeOfParallelism = Threads }, RuntimeHelpers.PrepareMethod);
    }
}
