namespace Lanterns.Sound;

/// <summary>One file to make: its path under resources/, its source, its loudness in dB and how to render it.</summary>
internal sealed record Clip(string Resource, string SourceFile, double Loudness, Func<Studio, Wave> Render)
{
    public const string NeutralFolder = "Sounds/NonLanguage/";

    /// <summary>A name with a slash in it is a whole resource path; any other lies in the usual folder of its kind.</summary>
    public static string Place(string name, string usualFolder) => name.Contains('/') ? name : usualFolder + name;

    public bool IsCalled(string name) => name == Path.GetFileName(Resource) || name == Path.GetFileNameWithoutExtension(SourceFile);
}
