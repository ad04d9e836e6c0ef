using Lanterns.Game;

namespace Minigame7;

/// <summary>The way from a button to the falling-buttons puzzle that it belongs to.</summary>
public static class Minigame7
{
    private static MainController? mainController;

    public static MainController GetMainController() => GameScripts.Find(ref mainController);
}
