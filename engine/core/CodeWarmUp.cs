using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lanterns.Engine;

/// <summary>Compiles code ahead of its first call, so that a frame which first runs it does not pay for compiling it.</summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Compiles the methods of the types and of the types nested in them, lambdas included, on a worker thread.</summary>
    public static void CompileInBackground(params Type[] types) => Task.Run(() => Compile(types));

    /// <summary>As <see cref="CompileInBackground"/>, on the calling thread. Generic code is left to its first use.</summary>
    public static void Compile(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared))
            {
                Compile(method);
            }

            foreach (var constructor in type.GetConstructors(Declared))
            {
                if (!constructor.IsStatic)
                {
                    Compile(constructor);
                }
            }

            Compile(type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic));
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or BadImageFormatException)
        {
            // Left to be compiled when it is first called.
        }
    }
}
