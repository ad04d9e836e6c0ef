using System.Globalization;
using System.Reflection;

namespace Lanterns.Platform;

/// <summary>An object whose public members can be reached by name across the bridge.</summary>
public class BridgeObject : IBridgeObject
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    public object? Call(string method, params object?[] arguments) => Reach(method, BindingFlags.InvokeMethod, arguments);

    public object? Get(string field) => Reach(field, BindingFlags.GetProperty, []);

    /// <summary>A local object holds nothing that would need releasing.</summary>
    public void Dispose() => GC.SuppressFinalize(this);

    private object? Reach(string name, BindingFlags kind, object?[] arguments) =>
        GetType().InvokeMember(name, Members | kind, null, this, arguments, CultureInfo.InvariantCulture);
}

/// <summary>The game's side of a plugin's listener interface. The plugin calls its methods by name, on its own thread.</summary>
public abstract class BridgeListener(string interfaceName) : BridgeObject
{
    public string InterfaceName => interfaceName;
}
