namespace Lanterns.Engine;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>Which coordinates a path moves.</summary>
public enum PathMode
{
    Full3D,

    /// <summary>Only x and y: the object keeps its depth.</summary>
    Flat,
}
