namespace nLocker8;

/// <summary>A picture of the legend or of the strip.</summary>
public sealed class Locker8_Symbol : Locker8_ElemBase
{
    /// <summary>The digit that it stands for in this run.</summary>
    public int targetGameNumber;

    public Color lineColor = Color.White;

    /// <summary>Whether taps on it count.</summary>
    public bool isInteractable;
}
