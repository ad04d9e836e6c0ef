/*
 * Measures what the game costs, from a bare window up to whole scenes, and prints each result as a
 * JSON line. Run is the full series: it starts the bare window, the crowd and the real-time watch
 * as separate processes, so that none inherits another's memory or warmed-up code, and measures
 * the scenes in this one. It then gathers the processor figures from the children's output into a
 * last line.
 */
using System.Text.Json.Nodes;
using Lanterns.Desktop;
using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>Measures speed and memory. The figures mean something only for a published build on an otherwise idle machine.</summary>
internal static class Bench
{
    /// <summary>A flight that starts without a cut scene, and how long of it and of the untouched title is watched in real time.</summary>
    private const int Flight = 2;
    private const float TitleSeconds = 10, FlightSeconds = 20;

    public static bool Run(AppOptions options, PlayOptions play, int[] missions)
    {
        string size = $"{options.Width}x{options.Height}";
        // Read gives null when the child fails, which ends the series; its lines are kept for the
        // summary at the end.
        if (FreshProcess.Read("bench", "bare", "--size", size) is not { } bare || !FreshProcess.Run("bench", "crowd", "--size", size))
        {
            return false;
        }

        // Measure adds the number of the start to this path, so the folders are start-up-0,
        // start-up-1 and so on.
        if (!StartUp.Measure(Path.Combine(options.DataFolder, "start-up"), size))
        {
            return false;
        }

        // A failure here is only remembered, so the processor figures are still taken and printed.
        bool passed = MeasureScenes(options, play, missions);

        // Last, so that the scenes are measured as before; side by side, since the machine's other work weighs on all three alike.
        if (FreshProcess.Read("bench", "bare", "--at-display-rate", "--size", size) is not { } pacedBare
            || FreshProcess.Read("bench", "real-time", "--size", size) is not { } inRealTime)
        {
            return false;
        }

        // The result is the last line that a child prints. The keys are the camel-case forms of
        // the property names printed by MeasureBareWindow and MeasureInRealTime, so renaming one
        // there breaks this.
        var cores = JsonNode.Parse(inRealTime[^1])!["cores"]!;
        Output.Print(new
        {
            Cores = new
            {
                BareWindow = JsonNode.Parse(bare[^1])!["cores"]!.GetValue<double>(),
                BareWindowAtDisplayRate = JsonNode.Parse(pacedBare[^1])!["cores"]!.GetValue<double>(),
                Title = cores["title"]!.GetValue<double>(),
                Flight = cores["flight"]!.GetValue<double>(),
            },
        });
        return passed;
    }

    private static bool MeasureScenes(AppOptions options, PlayOptions play, int[] missions)
    {
        // A window is opened even without --window, as only drawn frames have a cost. The user's
        // own choice goes to the meter, which otherwise draws just samples.
        using var host = new PlayHost(options, play with { Window = true });
        var meter = new SceneMeter(host, drawsEveryFrame: play.Window);
        // The save is staged at the highest number so that the lower ones are open too: 3 7 5
        // starts from a save at 7 and plays them in the order given.
        bool passed = missions.Length > 0
            ? Missions.Stage(host, missions.Max()) && Missions.PlayInTurn(host, missions.Select(mission => new Goal(mission)))
            : Missions.PlayCampaign(host);
        meter.Report();
        return passed;
    }

    public static bool MeasureBareWindow(AppOptions options, bool atDisplayRate)
    {
        using var window = new BareWindow(options.Width, options.Height, atDisplayRate);
        window.Run();
        Output.Print(new
        {
            Scene = atDisplayRate ? "(bare window at the display's rate)" : "(bare window)",
            StartMs = (int)window.FirstPictureAfter.TotalMilliseconds,
            FrameMs = Spread.Of(window.FrameMilliseconds),
            MemoryMb = window.MemoryBytes >> 20,
            window.Cores,
        });
        return true;
    }

    /// <summary>Watches the title and then plays a stretch of a flight at the display's rate, as in play, and tells how busy the processors were.</summary>
    public static bool MeasureInRealTime(AppOptions options, PlayOptions play)
    {
        // PlayHost paces its frames only when it has a window, so both are needed.
        using var host = new PlayHost(options, play with { Window = true, InRealTime = true });
        if (!Missions.Stage(host, Flight))
        {
            return false;
        }

        var journey = new Journey(host);
        host.Launch();
        if (!host.TryRunUntil(() => Sight.Scene == nameof(Scenes.MainMenu), 30))
        {
            return false;
        }

        // Started only once the title is up, so that loading does not count; the flight gets a new
        // clock for the same reason.
        var clock = new ProcessorClock();
        host.Run(TitleSeconds);
        double title = clock.Cores;

        var goal = new Goal(Flight);
        journey.EnterMission(goal);
        double end = Time.PreciseRealNow + FlightSeconds;
        clock = new();
        // Breaks the flight off when the time is up, by an exception that PlayUntil catches; the
        // mission need not be finished.
        host.PlayUntil(() => Time.PreciseRealNow >= end, () => ScenePlayer.For(Sight.Scene)!.Play(journey.Child, goal));
        string? problem = Saves.WhyNotSaved("flight");
        Output.Print(new { Scene = $"(title, {Sight.Scene} in real time)", Cores = new { Title = title, Flight = clock.Cores }, Problem = problem });
        return problem is null && host.TakeErrors().Count == 0;
    }

    public static bool MeasureCrowd(AppOptions options, PlayOptions play)
    {
        const int Objects = 2000, Tweened = 200, Columns = 60;
        using var host = new PlayHost(options with { FirstScene = null }, play with { Window = true });
        Content.Recipes.FlatCamera(20, Color.Black, new(Columns / 2f, Objects / Columns / 2f)).Spawn();
        for (int i = 0; i < Objects; i++)
        {
            // Fills rows of 60: object 125 stands in column 5 of row 2, with order 6.
            var member = Content.Recipes.Picture("effects/star", new(i % Columns, i / Columns), order: i % 7).Spawn();
            // 2000 / 200 = 10, so every tenth object moves.
            if (i % (Objects / Tweened) == 0)
            {
                member.MoveYTo(member.Position.Y + 1, 1).Yoyo();
            }
        }

        // Five seconds pass unrecorded, so that start-up work stays out of the figures.
        host.Run(5);
        var costs = new SceneCosts("(2,000 objects, 200 tweens)");
        host.Drawn += costs.Add;
        host.Run(20);
        Output.Print(costs.Summarize());
        return true;
    }
}
