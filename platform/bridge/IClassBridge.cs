namespace Lanterns.Platform;

/// <summary>A class or an object on the far side of the bridge, whose members are reached by name.</summary>
public interface IBridgeObject : IDisposable
{
    /// <exception cref="MissingMemberException">There is no such method for these arguments.</exception>
    object? Call(string method, params object?[] arguments);

    /// <exception cref="MissingMemberException">There is no such field.</exception>
    object? Get(string field);
}

/// <summary>The way to Android's own classes and to the plugins.</summary>
public interface IClassBridge
{
    /// <summary>The app's current activity, which some plugins want as their first argument.</summary>
    IBridgeObject Activity { get; }

    /// <exception cref="TypeLoadException">The device has no such class.</exception>
    IBridgeObject Open(string className);
}
