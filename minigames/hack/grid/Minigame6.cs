using Lanterns.Game;

namespace Minigame6;

/// <summary>The way from a button to the grid puzzle that it belongs to.</summary>
public static class Minigame6
{
    private static MainController? mainController;

    public static MainController GetMainController() => GameScripts.Find(ref mainController);
}
