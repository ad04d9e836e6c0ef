using Lanterns.Desktop;
using Lanterns.Game;

namespace Lanterns.Playtest;

/// <summary>The way through the game, scene by scene. A scene without a player, such as a cut scene, is watched to its end.</summary>
public sealed class Journey
{
    public const string MapScene = "SelectLevelMenu";

    private const float LongestWatch = 90;

    /// <summary>The buttons that a mission must be won without: a replay, and a video that earns a second chance.</summary>
    private static readonly string[] Helps = ["Repeat", "Video"];
    private const int MostScenesOnTheWay = 12;

    private readonly HeadlessHost host;
    private readonly List<string> visited = [];

    /// <summary>The games' ends, as the games told the router of them.</summary>
    private readonly List<(int Mission, bool Won)> ends = [];

    public Journey(HeadlessHost host)
    {
        this.host = host;
        Child = new(host, App.Options.Seed);
        Stage.SceneLoaded += scene =>
        {
            visited.Add(scene.Name);
            Child.GetSomewhere();
        };
        LevelsSwitchManager.MissionEnded += end =>
        {
            ends.Add(end);
            Child.GetSomewhere();
        };
    }

    public Child Child { get; }

    /// <summary>Plays on, from the start of whichever scene is showing, until the condition holds at the start of one.</summary>
    public void PlayUntil(Func<bool> arrived, Goal goal) => Child.PlayPatiently(() =>
    {
        for (int scenes = 0; !arrived(); scenes++)
        {
            if (scenes == MostScenesOnTheWay)
            {
                throw new StuckException("a way out of a circle of scenes");
            }

            var scene = Stage.ActiveScene;
            ScenePlayer.For(scene.Name)?.Play(Child, goal);
            Child.ReleaseAll();
            Child.WaitUntil(() => !Interruption.TryDismissAny(Child) && Stage.ActiveScene != scene, LongestWatch, "the next scene");
            Child.Step();
        }
    });

    /// <summary>Plays on to the start of the mission's own scene.</summary>
    public void EnterMission(Goal goal) => PlayUntil(() => ScenePlayer.For(Sight.Scene) is { PlaysMissions: true }, goal);

    /// <summary>
    /// Plays on to the mission, through it, and back to the map. It counts as won only when its game said so, when a win of
    /// the highest open mission has opened the next, and when the save in the data folder, read afresh, holds the progress
    /// and the coins that the game holds then, and, once the game has saved as it does when it quits, all else that it holds:
    /// a game that cannot save plays on from memory, a replay as much as a first win. A loss stands only on the same terms,
    /// since a loss too changes what the game holds, even one that earns nothing.
    /// </summary>
    public MissionReport PlayMission(Goal goal)
    {
        double start = Time.PreciseRealNow;
        int progressBefore = Saves.Progress;
        Child.ButtonsTapped.Clear();
        ends.Clear();
        string? problem = null;
        try
        {
            EnterMission(goal);
            PlayUntil(() => Sight.Scene == MapScene, goal);
        }
        catch (StuckException stuck)
        {
            problem = stuck.Message;
        }

        bool won = ends.Contains((goal.Mission, true)), opened = goal.Mission < progressBefore || Saves.Progress > goal.Mission;
        string? unsaved = Saves.WhyNotSaved(won ? "win" : "loss");
        string result = problem is not null ? "stuck" : unsaved is not null || (won && !opened) ? "unsaved" : won ? "won" : "lost";
        if (result == "unsaved")
        {
            problem = won && !opened ? $"The win opened no mission: the game still stands at mission {Saves.Progress}." : unsaved;
        }

        var errors = host.TakeErrors();
        string[] helps = [.. Child.ButtonsTapped.Where(Helps.Contains)];
        var report = new MissionReport(goal.Mission, result, [.. visited], Math.Round(Time.PreciseRealNow - start, 1), Saves.Coins, errors.Count)
        {
            Helps = helps is [] ? null : helps,
            Problem = problem ?? errors.FirstOrDefault()?.ToString() ?? (helps is [] || goal.Lose ? null : "won only with " + string.Join(", ", helps)),
            Passed = errors.Count == 0 && result == (goal.Lose ? "lost" : "won") && (goal.Lose || helps is []),
        };
        visited.Clear();
        return report;
    }
}
