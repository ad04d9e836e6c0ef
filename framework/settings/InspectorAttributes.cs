namespace Kelto;

/// <summary>Marks a field that holds an index into the settings' bundle paths.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BundleIndexAttribute : Attribute;

/// <summary>Marks a field that holds the name of a scene.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute;

/// <summary>Marks a field that holds a key of the text tables.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalizedTextKeyAttribute : Attribute;
