using System.Reflection;

namespace Lanterns.Engine;

/// <summary>Finds the game's types and static methods by attribute or name, in a fixed order.</summary>
public static class Discovery
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static Type[] types = [];
    private static MethodInfo[] methods = [];

    public static IEnumerable<(Type Type, T Attribute)> Types<T>() where T : Attribute =>
        from type in types
        where type.IsDefined(typeof(T), inherit: false)
        from attribute in type.GetCustomAttributes<T>(inherit: false)
        select (type, attribute);

    public static IEnumerable<(MethodInfo Method, T Attribute)> Methods<T>() where T : Attribute =>
        from method in methods
        where method.IsDefined(typeof(T), inherit: false)
        from attribute in method.GetCustomAttributes<T>(inherit: false)
        select (method, attribute);

    /// <summary>The type with this full name, whichever of the game's assemblies holds it.</summary>
    public static Type? FindType(string fullName) => Array.Find(types, type => type.FullName == fullName);

    internal static void Scan(IEnumerable<Assembly> assemblies)
    {
        // Names that start with '<' belong to the compiler's closures and iterators.
        types = [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.Name.StartsWith('<'))];
        methods = [.. types.SelectMany(type => type.GetMethods(StaticMethods)).Where(method => !method.IsSpecialName)];
    }
}
