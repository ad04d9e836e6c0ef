namespace Kelto.Utility;

/// <summary>Where in the hidden developer menu an extension goes, and so which signature it has.</summary>
public enum HiddenMenuExtension
{
    /// <summary>(StringBuilder info): appends to the information text.</summary>
    BuildInfo = 0,

    /// <summary>(UiRect row): adds one button or toggle.</summary>
    Utility = 1,

    /// <summary>(UiRect lines): adds a line of its own.</summary>
    GUILine = 2,

    /// <summary>(UiRect content, float height): builds a block below that height and returns the new one.</summary>
    GUIBlock = 3,

    /// <summary>(): runs when the menu closes.</summary>
    OnClosed = 4,
}

/// <summary>Marks a public static method that contributes to the hidden developer menu.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HiddenMenuExtensionAttribute(HiddenMenuExtension type) : Attribute
{
    public HiddenMenuExtension type { get; } = type;

    /// <summary>Higher comes first.</summary>
    public int priority { get; set; }
}
