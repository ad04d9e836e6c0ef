namespace Lanterns.Content.Ui;

/// <summary>The sorting orders of the game's canvases, back to front.</summary>
public static class UiOrder
{
    public const int Hud = 10;
    public const int PauseButton = 20;
    public const int Result = 30;
    public const int Dialog = 40;
}
