namespace Lanterns.Content.Ui;

/// <summary>The colours that buttons come in.</summary>
public enum Tint
{
    Green,
    Blue,
    Red,
    Gold,
    Plum,
    Cream,
}
