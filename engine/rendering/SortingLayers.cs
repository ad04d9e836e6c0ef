namespace Lanterns.Engine;

/// <summary>The values of <see cref="Renderer.SortingLayer"/> that have a name.</summary>
public static class SortingLayers
{
    public const int Background = -100, Default = 0, Foreground = 100, UI = 200;

    /// <summary>An unknown name is a logged error and gives the default layer.</summary>
    public static int Named(string name)
    {
        switch (name)
        {
            case nameof(Background): return Background;
            case nameof(Default): return Default;
            case nameof(Foreground): return Foreground;
            case nameof(UI): return UI;
            default:
                Log.Error($"No sorting layer \"{name}\".");
                return Default;
        }
    }
}
