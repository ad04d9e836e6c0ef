/*
 * Turns a command line into a run of the game and the run's success into an exit code. Main hangs
 * the commands on the root and lets the parser pick one; its action goes through Play, which reads
 * the shared options, makes a scratch folder and passes both to Missions, Monkey, Look or Bench.
 * Those answer with a bool, which becomes 0 or 1. Several missions at once are the exception: the
 * program then starts itself anew for each number.
 */
using System.CommandLine;
using System.Globalization;
using Lanterns.Desktop;
using Lanterns.Game;

namespace Lanterns.Playtest;

internal static class Program
{
    /// <summary>
    /// Must stay the first field: static fields are set in the order of the text, and both
    /// DeviceOptions and Shared use Root while the fields below it are being set.
    /// </summary>
    private static readonly RootCommand Root = new("Plays the real game by pointer and keys alone, and prints one JSON object a line.");
    private static readonly DeviceOptions Device = new(Root);
    private static readonly Option<float> Fps =
        Shared(AboveZero(new Option<float>("--fps") { Description = "Frames a second.", DefaultValueFactory = _ => 60 }));
    private static readonly Option<bool> Muted = Shared(new Option<bool>("--muted") { Description = "Switch sound and music off." });
    private static readonly Option<bool> Window = Shared(new Option<bool>("--window") { Description = "Draw every frame in a real window." });
    private static readonly Option<string> Shots = Shared(new Option<string>("--shots") { Description = "Save screenshots here.", HelpName = "DIR" });
    private static readonly Option<float> Every =
        Shared(new Option<float>("--every") { Description = "Seconds between screenshots.", DefaultValueFactory = _ => 3 });

    /// <summary>
    /// The exit code is the one that the chosen command's action returns. Arguments that break a
    /// rule of the parser or of a validator are reported instead, and no action runs.
    /// </summary>
    private static int Main(string[] arguments)
    {
        Root.Subcommands.Add(MissionCommand());
        Root.Subcommands.Add(CampaignCommand());
        Root.Subcommands.Add(MonkeyCommand());
        Root.Subcommands.Add(BenchCommand());
        Root.Subcommands.Add(LookCommand());
        return Root.Parse(arguments).Invoke();
    }

    private static Command MissionCommand()
    {
        var missions = MissionNumbers(ArgumentArity.OneOrMore);
        var lose = new Option<bool>("--lose") { Description = "Lose on purpose and give up." };
        var command = new Command("mission", "From a save standing at mission N: title, map, the mission, back to the map.") { missions, lose };
        command.SetAction(parsed =>
        {
            // A single number is played in this process, which also ends the chain: a process
            // started below gets just one number and so comes in here.
            if (parsed.GetRequiredValue(missions) is [var mission])
            {
                return Play(parsed, host => Missions.PlayOne(host, new(mission, parsed.GetValue(lose))));
            }

            // Tokens are told apart by reference, not by text, since an option's value may look
            // like a mission number. From "mission 3 5 --every 3" only the first 3 and the 5 are
            // taken out, which leaves "mission --every 3" to be run once with 3 and once with 5.
            var numbers = parsed.GetResult(missions)!.Tokens;
            var rest = parsed.Tokens.Where(token => !numbers.Contains(token, ReferenceEqualityComparer.Instance)).Select(token => token.Value).ToList();
            // Count goes through all the numbers, so a mission that fails does not keep the later
            // ones from being played; one failure is enough for exit code 1.
            return numbers.Count(number => !FreshProcess.Run([.. rest, number.Value])) == 0 ? 0 : 1;
        });
        return command;
    }

    private static Command CampaignCommand()
    {
        var command = new Command("campaign", "From no save through all missions, buying territories with what was earned.");
        // PlayCampaign takes only a host, so this binds to the Play that makes a PlayHost and
        // disposes of it. Methods that take both sets of options bind to the other Play and make
        // their own hosts.
        command.SetAction(parsed => Play(parsed, Missions.PlayCampaign));
        return command;
    }

    private static Command MonkeyCommand()
    {
        var seconds = AboveZero(new Option<float>("--seconds") { Description = "Game seconds of nonsense.", DefaultValueFactory = _ => 600 });
        var from = new Option<int>("--from") { Description = "The mission at which the save stands; 1 is no save.", DefaultValueFactory = _ => Campaign.MissionCount };
        var command = new Command("monkey", "Tap, drag, type, switch away and resize at random all over the campaign, and find the map again.")
        {
            seconds, from,
        };
        // A mission outside the campaign is moved to its nearest end rather than refused, so
        // --from 0 plays as 1, which means no save.
        command.SetAction(parsed => Play(parsed, host => new Monkey(host).Run(parsed.GetValue(seconds), Math.Clamp(parsed.GetValue(from), 1, Campaign.MissionCount))));
        return command;
    }

    private static Command BenchCommand()
    {
        var missions = MissionNumbers(ArgumentArity.ZeroOrMore);
        var command = new Command("bench", "Measure a bare window, the game's start, and every scene of the campaign or of some missions.") { missions };
        // No numbers give an empty array, which Bench.Run takes to mean the whole campaign.
        // Bench.Run also calls the three subcommands below by name, in processes of their own, so
        // their names and --at-display-rate must match the texts there.
        command.SetAction(parsed => Play(parsed, (options, play) => Bench.Run(options, play, parsed.GetValue(missions) ?? [])));

        var paced = new Option<bool>("--at-display-rate") { Description = "Hold it to the display's rate, as the game is held." };
        var bare = new Command("bare", "Measure only the bare window.") { paced };
        bare.SetAction(parsed => Play(parsed, (options, _) => Bench.MeasureBareWindow(options, parsed.GetValue(paced))));
        var crowd = new Command("crowd", "Measure only the engine, with 2,000 objects and 200 tweens.");
        crowd.SetAction(parsed => Play(parsed, Bench.MeasureCrowd));
        var inRealTime = new Command("real-time", "Measure only the processor's use on the title and in a flight, at the display's rate.");
        inRealTime.SetAction(parsed => Play(parsed, Bench.MeasureInRealTime));
        command.Subcommands.Add(bare);
        command.Subcommands.Add(crowd);
        command.Subcommands.Add(inRealTime);
        return command;
    }

    private static Command LookCommand()
    {
        var scene = new Argument<string>("scene") { Description = "A scene's name, or the path of a sheet of pictures." };
        var seconds = AboveZero(new Option<float>("--seconds") { DefaultValueFactory = _ => 3.1f });
        var saved = new Option<string[]>("--save")
        {
            Description = "Saved texts to start with.",
            HelpName = "KEY=VALUE",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("look", "Open one scene and watch it without touching it.") { scene, seconds, saved };
        command.SetAction(parsed => Play(parsed, (options, play) =>
            Look.Run(options, play, parsed.GetRequiredValue(scene), parsed.GetValue(seconds), parsed.GetValue(saved) ?? [])));
        return command;
    }

    /// <summary>
    /// The host is disposed of when this lambda returns, and so before the other Play deletes the
    /// scratch folder in which the host may still have files.
    /// </summary>
    private static int Play(ParseResult parsed, Func<PlayHost, bool> run) => Play(parsed, (options, play) =>
    {
        using var host = new PlayHost(options, play);
        return run(host);
    });

    /// <summary>Runs a command in the given data folder, or in one of its own that is deleted afterwards.</summary>
    private static int Play(ParseResult parsed, Func<AppOptions, PlayOptions, bool> run)
    {
        // Made for every run, and the only folder deleted at the end; a data folder that the user
        // names elsewhere is left alone.
        var scratch = Directory.CreateTempSubdirectory("playtest-");
        try
        {
            // The frame rate is held between 10 and 1000, so --fps 5 runs at 10. InRealTime is not
            // set from the command line; Bench switches it on for the one measurement that needs
            // it.
            var play = new PlayOptions
            {
                FramesPerSecond = Math.Clamp(parsed.GetValue(Fps), 10, 1000),
                Muted = parsed.GetValue(Muted),
                Window = parsed.GetValue(Window),
                Fullscreen = parsed.GetValue(Device.Fullscreen),
                Shots = parsed.GetValue(Shots),
                SecondsBetweenShots = parsed.GetValue(Every),
            };
            return run(Device.Read(parsed, scratch.FullName, defaultSeed: 1), play) ? 0 : 1;
        }
        catch (NoDisplayException exception)
        {
            // Goes to the error stream because standard output carries one JSON object a line, and
            // Bench parses such lines.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The numbers are compared as text with "1", "2" and so on up to the last mission, so "0" and
    /// even "03" are refused while parsing, before anything is started.
    /// </summary>
    private static Argument<int[]> MissionNumbers(ArgumentArity arity) =>
        new Argument<int[]>("N") { Description = "Mission numbers.", HelpName = "N", Arity = arity }
            .AcceptOnlyFromAmong([.. Enumerable.Range(1, Campaign.MissionCount).Select(number => $"{number}")]);

    /// <summary>Refuses a number that is not above zero, or not a number at all, rather than play nonsense or for ever.</summary>
    private static Option<float> AboveZero(Option<float> option)
    {
        // The pattern is negated as a whole so that NaN, for which both comparisons are false, is
        // refused along with 0, -2 and infinity. A default value has no token and passes
        // unchecked.
        option.Validators.Add(result =>
        {
            // What is not a number at all is refused by the parser itself.
            if (result.Tokens is [var token, ..] && float.TryParse(token.Value, CultureInfo.InvariantCulture, out float number)
                && number is not (> 0 and < float.PositiveInfinity))
            {
                result.AddError($"{option.Name} takes a number above 0; \"{token.Value}\" is not one.");
            }
        });
        return option;
    }

    private static Option<T> Shared<T>(Option<T> option)
    {
        // Lets the option stand after a subcommand, as in "mission 3 --muted", although it belongs
        // to the root.
        option.Recursive = true;
        Root.Options.Add(option);
        return option;
    }
}
