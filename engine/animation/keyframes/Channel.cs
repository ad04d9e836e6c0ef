namespace Lanterns.Engine;

/// <summary>What a clip can animate on a bone, a slot or an object.</summary>
public enum Channel
{
    // Added to the rest pose.
    X,
    Y,
    Z,
    AngleX,
    AngleY,
    Angle,

    // Multiplied with the rest pose.
    ScaleX,
    ScaleY,
    ScaleZ,

    // Taken as they are.
    Red,
    Green,
    Blue,
    Alpha,

    // Switched, never blended.
    Visible,
    Picture,
}
