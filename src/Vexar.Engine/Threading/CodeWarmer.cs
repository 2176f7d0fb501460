using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Engine;

/// <summary>
/// Compiles the methods of whole assemblies on a thread of low priority, once in a process. Without it, the first use
/// of a path, such as the first cast of a battle, compiles hundreds of methods inside one frame. Compiling runs no
/// static constructor, so the order in which the game sets itself up is unchanged.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static int _hasStarted;

    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _hasStarted, 1) == 1)
            return;
        new Thread(() => Warm(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "Code warmer",
        }.Start();
    }

    private static void Warm(Assembly[] assemblies)
    {
        foreach (var type in assemblies.SelectMany(assembly => assembly.GetTypes()))
        {
            // Shared generic code needs its type arguments, which only its callers know.
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters)
                    continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception)
                {
                    // A method that cannot be compiled ahead, such as one the runtime implements, is compiled when called.
                }
            }
        }
    }
}
