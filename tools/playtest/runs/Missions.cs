using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>The commands that play missions.</summary>
internal static class Missions
{
    public static bool PlayOne(PlayHost host, Goal goal) => Stage(host, goal.Mission) && PlayInTurn(host, [goal]);

    /// <summary>Writes a save standing at the mission; false, with the reason printed, when it did not reach the data folder.</summary>
    public static bool Stage(PlayHost host, int mission)
    {
        Saves.StandAt(mission);
        return Proceeds(host, mission, Saves.WhyNotStaged(mission));
    }

    /// <summary>For a run from no save: false, with the reason printed, when nothing that it plays could be saved.</summary>
    public static bool CanSave(PlayHost host) => Proceeds(host, 1, Saves.WhyNothingCanBeSaved());

    public static bool PlayCampaign(PlayHost host) =>
        CanSave(host) && PlayInTurn(host, Enumerable.Range(1, Campaign.MissionCount).Select(mission => new Goal(mission)));

    public static bool PlayInTurn(PlayHost host, IEnumerable<Goal> goals)
    {
        var journey = new Journey(host);
        host.Launch();
        return goals.All(goal =>
        {
            var report = journey.PlayMission(goal);
            Output.Print(report);
            if (!report.Passed)
            {
                host.RequestShot();
                host.Step();
            }

            return report.Passed;
        });
    }

    /// <summary>True when there is no problem; else the mission is reported unsaved and unplayed.</summary>
    private static bool Proceeds(PlayHost host, int mission, string? problem)
    {
        if (problem is not null)
        {
            Output.Print(new MissionReport(mission, "unsaved", [], 0, Saves.Coins, host.TakeErrors().Count) { Problem = problem });
        }

        return problem is null;
    }
}
