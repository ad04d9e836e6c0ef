namespace Lanterns.Playtest;

internal static class Everything
{
    /// <summary>One of each of the play tester's classes of a kind.</summary>
    public static T[] DerivedFrom<T>() =>
        [.. typeof(T).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(T))).Select(type => (T)Activator.CreateInstance(type)!)];
}
