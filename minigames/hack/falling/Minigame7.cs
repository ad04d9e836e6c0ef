namespace Minigame7;

/// <summary>The way from a button to the falling-buttons puzzle that it belongs to.</summary>
public static class Minigame7
{
    private static MainController? mainController;

    public static MainController GetMainController() => mainController = mainController.IfAlive() ?? Stage.Find("Scripts")!.Require<MainController>();
}
