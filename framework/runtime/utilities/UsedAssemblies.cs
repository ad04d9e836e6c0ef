using System.Reflection;

namespace Kelto.Utility;

/// <summary>Looks up types in the assemblies that the host has loaded. An app need not have all of those named here.</summary>
public static class UsedAssemblies
{
    public const string Game = "Lanterns.Game";
    public const string GameEditor = "Lanterns.Game.Editor";
    public const string AdsEditor = "Lanterns.Ads.Editor";
    public const string AssetBundles = "Lanterns.AssetBundles";
    public const string AssetBundlesEditor = "Lanterns.AssetBundles.Editor";
    public const string Video = "Lanterns.Video";

    public static Type[] TryGetTypes(string assembly_name)
    {
        try
        {
            return App.Options.Assemblies.FirstOrDefault(assembly => assembly.GetName().Name == assembly_name)?.GetTypes() ?? [];
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }

    public static Type? TryGetType(string assembly_name, string type_name) =>
        Array.Find(TryGetTypes(assembly_name), type => type.FullName == type_name);
}
