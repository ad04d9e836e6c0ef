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
        if (Saves.WhyNotStaged(mission) is { } problem)
        {
            Output.Print(new MissionReport(mission, "unsaved", [], 0, Saves.Coins, host.TakeErrors().Count) { Problem = problem });
            return false;
        }

        return true;
    }

    public static bool PlayCampaign(PlayHost host) => PlayInTurn(host, Enumerable.Range(1, Campaign.MissionCount).Select(mission => new Goal(mission)));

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
}
