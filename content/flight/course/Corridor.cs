namespace Lanterns.Content.Flight;

/// <summary>The measures that all five worlds share. The ground is at height 0 and the middle of the way at x 0.</summary>
public static class Corridor
{
    public const float HalfWidth = 8;
    public const float Bottom = 4;
    public const float Top = 14;
    public const float Middle = (Bottom + Top) / 2;

    /// <summary>Nothing is drawn beyond this. Every piece shows more than this ahead of its entry, so none is seen appearing.</summary>
    public const float SightRange = 200;

    /// <summary>Scenery comes in stretches of this length, which all join one another.</summary>
    public const float StretchLength = 60;

    public const float ForwardLength = 4 * StretchLength;
    public const float DiveLength = 3 * StretchLength;

    /// <summary>Height lost for each unit flown in a dive.</summary>
    public const float DiveSlope = 0.27f;

    public const float TurnLeadIn = 16;
    public const float TurnRadius = 52;
    public const float TurnLeadOut = 8;
    public const float TurnArc = TurnRadius * MathF.PI / 2;

    public const float FirstHazard = 52;
    public const float HazardSpacing = 41;
}
