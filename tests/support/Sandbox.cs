using System.Reflection;
using System.Runtime.Loader;
using System.Text.Json;
using Lanterns.Desktop;

namespace Lanterns.Tests;

/// <summary>
/// Runs a test's body in a fresh copy of the game's assemblies, so that it starts with clean static state.
/// The body may capture plain data (numbers, strings, enums, arrays, records), which is copied in; nothing comes back out.
/// An error that is logged and not expected fails the test.
/// </summary>
public static class Sandbox
{
    private static readonly JsonSerializerOptions CopyOptions = new() { IncludeFields = true };

    /// <summary>The engine in an empty scene. Scenes and templates can be loaded, but no start-up method has run.</summary>
    /// <param name="dataFolder">Give two runs the same folder to restart the application.</param>
    public static void Bare(Action<TestHost> body, string? dataFolder = null, DevicePlatform platform = default, string language = "English") =>
        Run(body, dataFolder, bare: true, platform, language);

    /// <summary>The whole game, not yet launched: stage saves and settings, then call <see cref="HeadlessHost.Launch"/>.</summary>
    /// <param name="dataFolder">Give two runs the same folder to restart the application.</param>
    public static void Game(Action<TestHost> body, string? dataFolder = null, DevicePlatform platform = default, string language = "English") =>
        Run(body, dataFolder, bare: false, platform, language);

    private static void Run(Delegate body, string? dataFolder, bool bare, DevicePlatform platform, string language)
    {
        using var scratch = new TempFolder();
        var context = new GameContext();
        try
        {
            var module = context.LoadFromAssemblyName(typeof(Sandbox).Assembly.GetName()).ManifestModule;
            var method = (MethodInfo)module.ResolveMethod(body.Method.MetadataToken)!;
            var enter = module.ResolveMethod(((Delegate)Enter).Method.MetadataToken)!;
            object?[] arguments = [method, CopyClosure(body.Target, module), dataFolder ?? scratch.Path, bare, (int)platform, language];
            enter.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        finally
        {
            context.Unload();
        }
    }

    private static void Enter(MethodInfo body, object? target, string dataFolder, bool bare, int platform, string language)
    {
        var options = GameOptions.For(dataFolder) with { Platform = (DevicePlatform)platform, Language = language, Seed = 1 };
        using var host = new TestHost(bare ? options with { FirstScene = null } : options);
        body.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [host], null);
        if (host.TakeErrors() is [_, ..] errors)
        {
            Assert.Fail("Unexpected errors were logged:\n" + string.Join('\n', errors.Take(5)));
        }
    }

    private static object? CopyClosure(object? closure, Module module)
    {
        if (closure is null)
        {
            return null;
        }

        object copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(module.ResolveType(closure.GetType().MetadataToken));
        foreach (var field in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var twin = module.ResolveField(field.MetadataToken)!;
            twin.SetValue(copy, CopyValue(field.GetValue(closure), field.FieldType, twin.FieldType, module));
        }

        return copy;
    }

    private static object? CopyValue(object? value, Type from, Type to, Module module)
    {
        if (value is null || from == to)
        {
            return value;
        }

        if (value is Delegate)
        {
            return null;
        }

        return from.Module.Name == module.Name && from.IsClass && !from.IsArray && !from.IsGenericType
            ? CopyClosure(value, module)
            : JsonSerializer.Deserialize(JsonSerializer.Serialize(value, from, CopyOptions), to, new JsonSerializerOptions(CopyOptions));
    }

    private sealed class GameContext() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is "playtest" || name.Name!.StartsWith("Lanterns", StringComparison.OrdinalIgnoreCase)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }
}
