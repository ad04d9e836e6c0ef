namespace Lanterns.Engine;

/// <summary>Haze that begins at one distance from the camera and hides all at another.</summary>
public readonly record struct Fog(Color Color, float Start, float End);
