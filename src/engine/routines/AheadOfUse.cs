using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gridvale.Engine;

/// <summary>
/// Compiles code before it is first run, on a worker, so that the frame that first runs it does not wait for the
/// compiler. Code that the worker has not reached by then is compiled as it is met, as it would have been anyway.
/// </summary>
public static class AheadOfUse
{
    private const BindingFlags c_declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
        | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Starts compiling every method of the assembly's chosen types, their nested types' too.</summary>
    /// <returns>The work, whose result is how many methods it compiled.</returns>
    public static Job<int> Compile(Assembly assembly, Func<Type, bool> chosen)
    {
        var job = new Job<int>(() => assembly.GetTypes().Where(type => !type.IsNested && chosen(type)).Sum(CompileType));
        job.Start();
        return job;
    }

    private static int CompileType(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return 0;
        }

        int compiled = 0;
        foreach (var method in type.GetMethods(c_declared).Concat<MethodBase>(type.GetConstructors(c_declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method is ConstructorInfo { IsStatic: true })
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                compiled++;
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException
                or NotSupportedException or TypeLoadException or BadImageFormatException)
            {
                // What cannot be compiled ahead, such as a method of an interop stub, is compiled when it runs.
            }
        }

        return compiled + type.GetNestedTypes(c_declared).Sum(CompileType);
    }
}
