namespace Kelto.Localization;

/// <summary>How the text tables are written. The single-root and several-root forms are read alike.</summary>
public enum TextFormat
{
    /// <summary>The project has no text tables.</summary>
    none = 0,
    JsonSingleRoot = 1,
    XmlSingleRoot = 2,

    /// <summary>CSV, with a column for each language.</summary>
    Obsolete = 3,
    JsonSeveralRoot = 4,
    XmlSeveralRoot = 5,
}
