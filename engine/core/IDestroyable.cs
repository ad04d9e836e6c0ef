using System.Diagnostics.CodeAnalysis;

namespace Lanterns.Engine;

/// <summary>An object or component, which references may outlive.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class DestroyableExtensions
{
    /// <summary>Whether the reference is set and what it points to has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? subject) => subject is { IsDestroyed: false };

    /// <summary>The subject, or null once it is destroyed.</summary>
    public static T? IfAlive<T>(this T? subject) where T : class, IDestroyable => subject.IsAlive() ? subject : null;
}
