/*
 * Runs the game as child processes and judges it from outside, by its pixels, log, recorded sound,
 * exit code and error output. The first test starts TrialScene, waits for its first picture,
 * photographs the window through XWindow, clicks the button with xdotool and then reads what the
 * finished program left behind. The others start the lanterns program with bad options or without
 * a usable display. RunningProgram holds the processes and kills one that a failed assertion
 * leaves behind.
 */
using System.Runtime.InteropServices;
using Lanterns.Desktop;

namespace Lanterns.Tests.Desktop;

/// <summary>Windows share one screen and one pointer, so the tests that open them take turns.</summary>
[Collection(nameof(GameWindow))]
public class WindowTests
{
    [WindowFact]
    public void TheWindowDrawsEverythingTakesARealClickAndPlaysASound()
    {
        using var folder = new TempFolder();
        // The name log.txt is the game's own choice inside its data folder; the recording's name
        // is passed on through the sound configuration.
        string log = folder.File("log.txt"), recording = folder.File("sound.wav");
        // OpenAL Soft reads this file through ALSOFT_CONF and writes its output to a wave file
        // instead of a device, so the test needs no sound card and can inspect the samples.
        File.WriteAllText(folder.File("sound.conf"), $"drivers=wave\nsample-type=int16\n[wave]\nfile={recording}\n");
        using var game = new RunningProgram("dotnet", [typeof(TrialScene).Assembly.Location, folder.Path], ("ALSOFT_CONF", folder.File("sound.conf")));
        game.WaitForText(log, WindowHost.FirstPictureLine);

        // The search waits for a visible window of that process. Its output must be a single
        // number, as it is parsed as the window's id below.
        using var search = RunningProgram.Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{game.Id}");
        string window = search.Output.Trim();
        var pixel = XWindow.Photograph(nuint.Parse(window), 1280, 720);
        // Walks the area row by row: in an area 240 wide at (150, 170), i = 240 is the pixel (150,
        // 171). The thresholds are loose counts, so smoothing and small shifts do not matter.
        int Count(Rect area, Func<Color, bool> wanted) =>
            Enumerable.Range(0, (int)(area.Width * area.Height)).Count(i => wanted(pixel((int)(area.X + i % area.Width), (int)(area.Y + i / area.Width))));

        Assert.True(pixel(1000, 700) is { G: > 0.6f, R: < 0.3f }, "The near ground is green.");
        Assert.True(pixel(640, 385).R > 0.6f, "The far ground pales in the fog.");
        Assert.True(Count(new(150, 170, 240, 320), color => color is { R: > 0.8f, G: > 0.5f and < 0.8f, B: < 0.45f }) > 2000, "The hero's fur shows.");
        Assert.True(Count(new(980, 30, 280, 300), color => color is { R: > 0.8f, G: < 0.3f }) > 500, "Red stars rise.");
        // The greeting lies 270 above the middle, at row 360 - 270 = 90, and is 120 high, hence
        // rows 30 to 150. The black words are sought left of column 640 and the red name right of
        // it.
        Assert.True(Count(new(300, 30, 340, 120), color => color is { R: < 0.1f, B: < 0.1f }) > 1500, "The greeting is written in black.");
        Assert.True(Count(new(640, 30, 340, 120), color => color is { R: > 0.8f, G: < 0.3f }) > 1500, "The name is written in red.");

        // The button's centre is 200 below the middle of a 720-pixel window: 360 + 200 = 560.
        RunningProgram.Run("xdotool", "mousemove", "--window", window, "640", "560", "click", "1").Dispose();

        // The program ends by itself only if the click reached the button. The log and the
        // recording are read after the exit, when they are complete.
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(TrialScene.PressedLine, File.ReadAllText(log));
        Assert.DoesNotContain("Error", File.ReadAllText(log));
        // Skips the start of the file, where a wave file keeps its header, and reads the rest as
        // 16-bit samples, as the configuration asked. The offset must stay even, or the samples
        // would be cut across their bytes.
        short[] samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording).AsSpan(128)).ToArray();
        Assert.True(samples.Max() > 2000, "The sound is in the recording.");
    }

    /// <summary>
    /// The explanation may come on either stream, so both are searched; the exit code must also
    /// tell of the failure.
    /// </summary>
    [Theory]
    [InlineData("--nonsense", "Usage")]
    [InlineData("--size=wide", "--size takes")]
    [InlineData("--platform=toaster", "toaster")]
    [InlineData("--language=Gibberish", "--language takes")]
    public void ABadOptionIsExplained(string option, string explanation)
    {
        using var game = new RunningProgram("lanterns", [option]);

        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains(explanation, game.Output + game.Errors);
    }

    /// <summary>
    /// Null leaves DISPLAY unset and :4242 names a display that should not exist. WAYLAND_DISPLAY
    /// is unset too, so that the game cannot open a window there instead.
    /// </summary>
    [WindowTheory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void WithoutADisplayTheGameSaysSoInOneLine(string? display)
    {
        using var folder = new TempFolder();
        using var game = new RunningProgram("lanterns", ["--data-dir", folder.Path], ("DISPLAY", display), ("WAYLAND_DISPLAY", null));

        Assert.NotEqual(0, game.WaitForExit());
        // A dot does not match a line break, so the pattern allows exactly one line and no stack
        // trace after it.
        Assert.Matches(@"\ACannot open a window: .*\n\z", game.Errors);
    }
}
