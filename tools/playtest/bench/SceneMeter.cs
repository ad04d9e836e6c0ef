using Kelto;
using Kelto.ADS.Core;
using Kelto.SceneManagement;
using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>Sorts a run's frames by scene. To keep a campaign short it draws a stretch of every few seconds, and every scene change.</summary>
internal sealed class SceneMeter
{
    private const int FramesInCycle = 420, FramesDrawnInCycle = 90, FewestFrames = 600;

    /// <summary>The first frames after a gap catch up on pictures that a drawn run would have had ready.</summary>
    private const int FramesToSettle = 15;

    private readonly PlayHost host;
    private readonly bool drawsEveryFrame;
    private readonly Dictionary<string, SceneCosts> scenes = [];
    private readonly SortedDictionary<int, long> memoryByTerritory = [];
    private int lastDrawnFrame, drawnInRow;
    private double darkSeconds;
    private bool obscured;

    public SceneMeter(PlayHost host, bool drawsEveryFrame)
    {
        this.host = host;
        this.drawsEveryFrame = drawsEveryFrame;
        host.DrawsNextFrame = () => IsSampling || ServiceFade.IsCovering;
        host.Drawn += Record;
        SceneLoaderBase.OnScreenObscured += () => obscured = true;
    }

    /// <summary>Frames count only here, so that fades weigh no more than they do in play. A scene is drawn whole until enough is known of it.</summary>
    private bool IsSampling =>
        drawsEveryFrame || Time.Frame % FramesInCycle < FramesDrawnInCycle || scenes.GetValueOrDefault(Sight.Scene) is not { Frames: >= FewestFrames };

    /// <summary>A scene's first frame is still wholly hidden, although the change has ended by then.</summary>
    private bool IsDark => obscured && !AdsInterop.isFullscreenAdVisible;

    public void Report()
    {
        foreach (var costs in scenes.Values)
        {
            Output.Print(costs.Summarize());
        }

        Output.Print(new { MemoryMbByTerritory = memoryByTerritory });
    }

    private void Record(FrameCost frame)
    {
        drawnInRow = Time.Frame == lastDrawnFrame + 1 ? drawnInRow + 1 : 0;
        lastDrawnFrame = Time.Frame;
        if (!scenes.TryGetValue(Sight.Scene, out var costs))
        {
            scenes[Sight.Scene] = costs = new(Sight.Scene);
        }

        if (IsDark)
        {
            darkSeconds += Math.Max(frame.Total / 1000, 1 / host.FramesPerSecond);
            costs.LongestDarkSeconds = Math.Max(costs.LongestDarkSeconds, darkSeconds);
            obscured = SceneLoaderBase.IsLoadingLevel();
            return;
        }

        darkSeconds = 0;
        if (IsSampling && drawnInRow >= FramesToSettle)
        {
            costs.Add(frame);
        }

        if (Time.Frame % FramesInCycle == FramesToSettle)
        {
            int territory = Campaign.TerritoryOf(Math.Min(Saves.Progress, Campaign.MissionCount)) + 1;
            memoryByTerritory[territory] = Math.Max(memoryByTerritory.GetValueOrDefault(territory), Environment.WorkingSet >> 20);
        }
    }
}
