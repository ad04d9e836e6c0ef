/*
 * Starts the game in a window from the command line. The device options must be added before
 * parsing; the action then runs the window and returns 0, or prints the message and returns 1 when
 * there is no display.
 */
using System.CommandLine;

namespace Lanterns.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        FrameComposer.WarmUpInBackground();
        var command = new RootCommand(GameOptions.Title);
        var device = new DeviceOptions(command);
        command.SetAction(parsed =>
        {
            try
            {
                WindowHost.Run(device.Read(parsed, GameOptions.DefaultDataFolder, Random.Shared.Next()), parsed.GetValue(device.Fullscreen));
                return 0;
            }
            catch (NoDisplayException exception)
            {
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command.Parse(arguments).Invoke();
    }
}
