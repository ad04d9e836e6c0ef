using Kelto.SceneManagement;

namespace Lanterns.Playtest;

/// <summary>Bouts of nonsense, each begun somewhere on the way to a random mission, each followed by finding the map again.</summary>
internal sealed class Monkey(PlayHost host)
{
    private const float ShortestBout = 10, LongestBout = 80, LongestWayHome = 120, LongestAttention = 100;
    private const float LongestPause = 0.6f;
    private const int Fingers = 3;

    // Chances: of where a bout begins, of how its mission is played, and of a second finger on a button.
    private const float StaysOnMap = 0.15f, StopsAtFirstScene = 0.15f, LeavesWhenBored = 0.5f;
    private const float PicksNewest = 0.2f, PlaysToLose = 0.3f;
    private const float UsesSecondFinger = 0.3f;

    private static readonly Key[] Keys = [Key.Escape, Key.Space, Key.RightMouseButton, Key.Return];
    private static readonly (int Width, int Height)[] Sizes =
        [(1280, 720), (1024, 768), (1680, 720), (640, 360), (800, 800), (720, 1080), (720, 1280), (2400, 1000), (4000, 400)];

    /// <summary>The buttons that lead towards the map, the most direct first.</summary>
    private static readonly string[] WaysOut = ["Map", "Close", "RateMeClose", "Cancel", "Skip", "Pause"];

    private readonly Journey journey = new(host);
    private readonly SortedDictionary<string, int> actionsByScene = [], tapsByControl = [], resizes = [];

    private Child Child => journey.Child;

    private RandomStream Whim => Child.Whim;

    private static bool IsOnMap => Sight.Scene == Journey.MapScene && !SceneLoaderBase.IsLoadingLevel();

    /// <param name="mission">Where the save stands at first; at mission 1 there is none.</param>
    public bool Run(float seconds, int mission)
    {
        if (mission > 1 ? !Missions.Stage(host, mission) : !Missions.CanSave(host))
        {
            return false;
        }

        host.Launch();
        float played = 0;
        string? problem = null;
        try
        {
            while (played < seconds && !host.Logged.Any(entry => entry.IsError))
            {
                // The first bout is on the start-up and the title.
                if (played > 0)
                {
                    GoSomewhere();
                }

                float bout = Whim.Range(ShortestBout, LongestBout);
                Rampage(bout);
                played += bout;
                FindMap();
            }
        }
        catch (StuckException stuck)
        {
            problem = stuck.Message;
        }

        // As the game saves what it holds when it quits: the developers' menu, which the monkey finds now and then, clears
        // the save without writing it.
        Prefs.Save();
        problem ??= Saves.WhyNotSaved("play");
        var errors = host.TakeErrors();
        problem ??= errors.FirstOrDefault()?.ToString();
        Output.Print(new { App.Options.Seed, Seconds = (int)played, Saves.Progress, actionsByScene, tapsByControl, resizes, Errors = errors.Count, Problem = problem });
        host.RequestShot();
        host.Step();
        return problem is null;
    }

    private static void Count(SortedDictionary<string, int> tally, string name) => tally[name] = tally.GetValueOrDefault(name) + 1;

    /// <summary>Stays on the map, or plays a mission properly and loses interest at any moment, its last included.</summary>
    private void GoSomewhere()
    {
        if (Whim.Chance(StaysOnMap))
        {
            return;
        }

        int newest = Saves.LastPlayableMission;
        var goal = new Goal(Whim.Chance(PicksNewest) ? newest : Whim.Range(1, newest + 1), Lose: Whim.Chance(PlaysToLose));
        if (Whim.Chance(StopsAtFirstScene))
        {
            journey.PlayUntil(() => Sight.Scene != Journey.MapScene, goal);
            return;
        }

        journey.EnterMission(goal);
        double bored = Time.PreciseRealNow + Whim.Value * Whim.Value * LongestAttention;
        host.PlayUntil(Whim.Chance(LeavesWhenBored) ? () => Time.PreciseRealNow > bored : () => Sight.Button("Map") is not null,
            () => journey.PlayUntil(() => Sight.Scene == Journey.MapScene, goal));
    }

    private void Rampage(float seconds)
    {
        for (double end = Time.PreciseRealNow + seconds; Time.PreciseRealNow < end; Child.Wait(Whim.Value * Whim.Value * LongestPause))
        {
            Count(actionsByScene, Sight.Scene);
            Act();
        }

        Child.ReleaseAll();
        App.SetFocus(true);
        host.Resize(App.Options.Width, App.Options.Height);
    }

    private void Act()
    {
        int finger = Whim.Range(0, Fingers);
        switch (Whim.Value)
        {
            case < 0.35f:
                Child.Tap(Anywhere(), finger);
                break;
            case < 0.47f:
                TapSomeButton(finger);
                break;
            case < 0.65f:
                Child.Drag(Anywhere(), Anywhere(), Whim.Range(0.05f, 1), finger);
                break;
            case < 0.8f:
                Child.Hold(Anywhere(), finger);
                break;
            case < 0.92f:
                Child.Release(finger);
                break;
            case < 0.97f:
                Child.Press(Whim.Pick(Keys));
                break;
            case < 0.98f:
                App.SetFocus(false);
                Child.Wait(Whim.Range(0f, 2));
                App.SetFocus(true);
                break;
            case < 0.99f:
                Input.Post(InputEvent.Scroll(new(0, Whim.Range(-3, 4))));
                break;
            default:
                var (width, height) = Whim.Pick(Sizes);
                Count(resizes, $"{width}x{height}");
                host.Resize(width, height);
                break;
        }
    }

    private Vector2 Anywhere() => new Vector2(Whim.Value, Whim.Value) * Screen.Size;

    /// <summary>Small buttons are rarely hit by chance, and a quick second tap is what breaks them.</summary>
    private void TapSomeButton(int finger)
    {
        if (Stage.FindAll<UiControl>().FindAll(control => Sight.IsWithinReach(control.Owner)) is [_, ..] controls)
        {
            var control = Whim.Pick(controls).Owner;
            var point = Sight.Where(control);
            Count(tapsByControl, control.Name);

            // A second finger that lifts in the same frame, from the same button or another.
            int other = (finger + 1) % Fingers;
            if (Whim.Chance(UsesSecondFinger))
            {
                Child.Release(other);
                Child.Hold(Sight.Where(Whim.Pick(controls).Owner), other);
                Child.Release(finger);
                Child.Hold(point, finger);
                Child.Step();
                Child.ReleaseAll();
            }

            for (int taps = Whim.Range(1, 4); taps > 0; taps--)
            {
                Child.Tap(point, finger);
            }
        }
    }

    private void FindMap()
    {
        for (double end = Time.PreciseRealNow + LongestWayHome; TryTakeAWayOut() || !IsOnMap; Child.Wait(0.5f))
        {
            if (Time.PreciseRealNow > end)
            {
                throw new StuckException("the way back to the map");
            }
        }
    }

    private bool TryTakeAWayOut()
    {
        if (Interruption.TryDismissAny(Child) || Child.TryTapButton(WaysOut) || (!IsOnMap && Child.TryTapButton("Play")))
        {
            return true;
        }

        // The developers' access window has labels, not names.
        var cancel = Stage.FindAll<UiText>().Find(text => text.Text == "Cancel");
        if (cancel is not null)
        {
            Child.Tap(cancel.Owner);
        }

        return cancel is not null;
    }
}
